/*
 * Turns sound names into playback by looking them up in the authored table and picking one of the
 * clips. Short effects share one source and are limited in how often they repeat, while
 * interruptible ones borrow a source from a pool and give it back through their handle. OnCreate
 * publishes the player in GameContext, and OnStart binds the volumes and fills the pool, so
 * interruptible sounds find no source before then. Music fades are passed on to MusicPlayer.
 */
using Orvane.Game.Analytics.Profile;

namespace Orvane.Game.Core.Audio;

/// <summary>Plays the sound table, and keeps the mixer at the user's two volumes.</summary>
public sealed class AudioPlayer : Component, IAudioPlayer
{
    private const int PoolSize = 10;
    private const double MinRepeatDelay = 0.1;
    private const float DuckSeconds = 0.5f;
    private const float RestoreSeconds = 1.5f;

    [Authored]
    private AudioPlayerSettings settings = null!;

    [Authored]
    private SoundSource audioSource = null!;

    [Authored]
    private MusicPlayer? musicPlayer;

    [Inject]
    private UserModel userModel = null!;

    private readonly Queue<SoundSource> availableAudioSources = new();
    /// <summary>
    /// Start times by sound name, written only by PlaySoundOnce, so interruptible plays neither
    /// obey nor affect the repeat limit.
    /// </summary>
    private readonly Dictionary<string, double> lastPlayedTimes = [];
    private Lifetime? musicFade;

    /// <summary>
    /// Derived from the volume, with no switch of its own. The play methods don't consult these two
    /// flags; at zero volume they still play, into a turned-down mixer.
    /// </summary>
    public bool MusicEnabled => userModel.MusicVolume.Value > 0;
    public bool SFXEnabled => userModel.SoundVolume.Value > 0;

    public void PlaySoundOnce(string sound)
    {
        if (Find(sound) is not { } data)
            return;
        // A sound started at 5.00 is dropped at 5.05 but plays at 5.12. Dropped requests leave the
        // stored time alone, so a steady stream of them cannot silence the sound for good.
        if (lastPlayedTimes.TryGetValue(sound, out var last) && Clock.Time - last < MinRepeatDelay)
            return;
        audioSource.PlayOnce(Dice.Pick(data.Clips), data.Volume);
        lastPlayedTimes[sound] = Clock.Time;
    }

    public SoundHandle? PlaySoundOnceInterruptible(string sound)
    {
        if (Find(sound) is not { } data)
            return null;
        if (!availableAudioSources.TryDequeue(out var source))
        {
            Log.Warning("No available AudioSource in pool!");
            return null;
        }
        source.PlayOnce(Dice.Pick(data.Clips), data.Volume);
        // The source rejoins the pool only through this callback, so a handle that is never
        // stopped leaves one fewer of the ten.
        return new SoundHandle(source, () => availableAudioSources.Enqueue(source));
    }

    public async Task FadeMusic(bool mute)
    {
        if (!musicPlayer.Exists())
        {
            Log.Warning("MusicPlayer not found on scene!");
            return;
        }

        // A newer fade calls off this one, which then completes where it had got to.
        musicFade?.End();
        musicFade = Lifetime.Nested();
        var token = musicFade.Token;
        try
        {
            // The target is a multiplier, not the user's volume, which stays in the mixer. Each
            // fade takes its full time from wherever the last one stopped: restoring from 0.4
            // still lasts 1.5 seconds.
            await (
                mute
                    ? musicPlayer.FadeMusicVolume(0, DuckSeconds, token)
                    : musicPlayer.FadeMusicVolume(1, RestoreSeconds, token)
            );
        }
        catch (OperationCanceledException) { }
    }

    protected override void OnCreate() => GameContext.Set<IAudioPlayer>(this);

    protected override void OnStart()
    {
        // The volume is read inside the lambda; a value captured beforehand would stay as it was
        // at start.
        Reaction.Start(
            Lifetime,
            () => Mixer.Current[Mixer.MusicVolume] = Mixer.ToDecibels(userModel.MusicVolume.Value)
        );
        Reaction.Start(
            Lifetime,
            () => Mixer.Current[Mixer.SoundVolume] = Mixer.ToDecibels(userModel.SoundVolume.Value)
        );

        for (var i = 0; i < PoolSize; i++)
        {
            // Copies the authored source's volume, pitch and group, so both ways of playing sound
            // alike.
            var source = new SoundSource
            {
                Volume = audioSource.Volume,
                Pitch = audioSource.Pitch,
                Group = audioSource.Group,
            };
            availableAudioSources.Enqueue(Object.Add(source));
        }
        foreach (var clip in settings.Sounds.Values.SelectMany(data => data.Clips))
            Speakers.Current?.Prepare(clip);
    }

    /// <summary>
    /// Logs an unknown name and returns null, which callers treat as nothing to play.
    /// </summary>
    private AudioData? Find(string sound)
    {
        if (!settings.Sounds.TryGetValue(sound, out var data))
            Log.Error($"Unknown sound {sound}!");
        return data;
    }
}
