using Orvane.Engine.Assets;
using Orvane.Engine.Loop;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Audio;

/// <summary>
/// Plays one clip of its own, and any number of one-shots over it. In a run without <see cref="Speakers"/> it only
/// keeps the time.
/// </summary>
public sealed class SoundSource : Component
{
    private double endsAt;

    /// <summary>Raised for every play, heard or not, with the volume it starts at.</summary>
    public event Action<SoundClip, float>? Played;

    [Authored]
    public SoundClip? Clip { get; set; }

    [Authored]
    public float Volume { get; set; } = 1;

    [Authored]
    public float Pitch { get; set; } = 1;

    [Authored]
    public bool Loop { get; set; }

    [Authored]
    public bool PlayOnEnable { get; set; }

    [Authored]
    public SoundGroup Group { get; set; }

    public bool IsPlaying => Clock.RealTime < endsAt;

    /// <summary>Changes at every stop, which ends the voices that began before it.</summary>
    internal int Take { get; private set; }
    internal bool IsInBackground { get; private set; }

    /// <summary>Stops whatever it plays, and plays <see cref="Clip"/> from the start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
            Begin(Clip, 1, Loop);
    }

    /// <summary>Plays a clip over whatever else it plays, at <see cref="Volume"/> times <paramref name="scale"/>.</summary>
    public void PlayOnce(SoundClip clip, float scale = 1) => Begin(clip, scale, loop: false);

    public void Stop()
    {
        Take++;
        endsAt = 0;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnPause(bool paused) => IsInBackground = paused;

    private void Begin(SoundClip clip, float scale, bool loop)
    {
        if (!Enabled || !Object.IsActiveInTree)
            return;
        endsAt = Math.Max(endsAt, loop ? double.PositiveInfinity : Clock.RealTime + clip.Length / Pitch);
        Speakers.Current?.Play(this, clip, scale, loop);
        Played?.Invoke(clip, Volume * scale);
    }
}
