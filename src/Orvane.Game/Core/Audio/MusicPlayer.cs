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
    private Tween? change;
    private Tween? duck;
    private float musicTransitionMultiplier = 1;
    private float musicVolumeMultiplier = 1;

    public float GetMusicSourceVolume() => musicSource.Volume;

    /// <summary>Ducks or restores the music, from wherever an earlier fade has got to; that one then ends.</summary>
    public async Task FadeMusicVolume(float target, float duration)
    {
        duck?.Kill();
        duck = Tween.Value(musicVolumeMultiplier, target, duration, value => Apply(ref musicVolumeMultiplier, value));
        await duck.BoundTo(Object);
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
        change?.Kill();
        change = Tween.Chain().Then(FadeVolume(musicTransitionMultiplier, 0)).Call(PlayTarget).Then(FadeVolume(0, 1));
        change.BoundTo(Object);
    }

    private void PlayTarget()
    {
        musicSource.Clip = currentClip = targetClip;
        musicSource.Play();
    }

    private Tween FadeVolume(float from, float to) =>
        Tween.Value(from, to, FadeDuration, value => Apply(ref musicTransitionMultiplier, value));

    private void Apply(ref float multiplier, float value)
    {
        multiplier = value;
        musicSource.Volume = musicVolumeMultiplier * musicTransitionMultiplier;
    }
}
