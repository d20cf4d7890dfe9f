using Orvane.Game.Player;

namespace Orvane.Game.Core.Audio;

/// <summary>Plays the music of the island that the player is on, fading from one tune to the next.</summary>
public sealed class MusicPlayer : Component
{
    /// <summary>The length of each half of a change: out, then in.</summary>
    private const float FadeDuration = 4;

    [Authored]
    private SoundSource musicSource = null!;

    [Inject]
    private PlayerModel playerModel = null!;

    private SoundClip? currentClip;
    private SoundClip? targetClip;
    private Lifetime? change;
    private Lifetime? duck;
    private float musicTransitionMultiplier = 1;
    private float musicVolumeMultiplier = 1;

    public float GetMusicSourceVolume() => musicSource.Volume;

    /// <summary>
    /// Ducks or restores the music, from wherever an earlier fade has got to; that one is cancelled. Cancelled also by
    /// <paramref name="token"/>, which leaves the music where the fade had got to.
    /// </summary>
    public async Task FadeMusicVolume(float target, float duration, CancellationToken token)
    {
        duck?.End();
        duck = Lifetime.Nested();
        using var either = CancellationTokenSource.CreateLinkedTokenSource(duck.Token, token);
        await Fade(
            musicVolumeMultiplier,
            target,
            duration,
            value => Apply(ref musicVolumeMultiplier, value),
            either.Token
        );
    }

    protected override void OnStart()
    {
        musicSource.Loop = true;
        Reaction.Watch(Lifetime, () => playerModel.CurrentLocation.Music, ChangeTo);
    }

    private void ChangeTo(SoundClip music)
    {
        targetClip = music;
        if (targetClip == currentClip)
            return;

        // The tune is rendered while the old one fades.
        Speakers.Current?.Prepare(music);
        change?.End();
        change = Lifetime.Nested();
        Change(change).Forget();
    }

    private async Task Change(Lifetime lifetime)
    {
        await Fade(musicTransitionMultiplier, 0, FadeDuration, SetTransition, lifetime.Token);
        musicSource.Clip = currentClip = targetClip;
        musicSource.Play();
        await Fade(0, 1, FadeDuration, SetTransition, lifetime.Token);
    }

    private void SetTransition(float value) => Apply(ref musicTransitionMultiplier, value);

    /// <summary>
    /// Moves a multiplier to its target by the frame time, taking the first step in the frame that asks for the fade,
    /// so that a duck is heard at once. Throws when cancelled first.
    /// </summary>
    private static async Task Fade(
        float start,
        float target,
        float duration,
        Action<float> set,
        CancellationToken token
    )
    {
        for (var time = 0f; time < duration; )
        {
            token.ThrowIfCancellationRequested();
            time += Clock.Delta;
            set(start + (target - start) * Math.Clamp(time / duration, 0, 1));
            await Wait.NextFrame(token);
        }
        set(target);
    }

    private void Apply(ref float multiplier, float value)
    {
        multiplier = value;
        musicSource.Volume = musicVolumeMultiplier * musicTransitionMultiplier;
    }
}
