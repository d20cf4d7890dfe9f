namespace Orvane.Game.Core.Audio;

/// <summary>Plays the game's sound effects by their <see cref="AudioKeys"/>, and ducks the music.</summary>
public interface IAudioPlayer
{
    bool MusicEnabled { get; }
    bool SFXEnabled { get; }

    /// <summary>Plays one of the sound's clips, unless the same sound began a moment ago.</summary>
    void PlaySoundOnce(string sound);

    /// <summary>Plays on a source of its own, which is held until the handle is stopped. Null when none is free.</summary>
    SoundHandle? PlaySoundOnceInterruptible(string sound);

    /// <summary>Fades the music out or back in. It also completes when a newer fade takes over.</summary>
    Task FadeMusic(bool mute);
}
