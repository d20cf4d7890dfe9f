using Orvane.Engine.Assets;

namespace Orvane.Engine.Audio;

/// <summary>A sound, written as a recipe. It becomes samples only in a run that has speakers.</summary>
public abstract class SoundClip : Asset
{
    public const int SampleRate = 44100;

    /// <summary>In seconds; known without rendering.</summary>
    public abstract float Length { get; }

    /// <summary>Left and right samples in turn. It takes a while, and is safe on any thread.</summary>
    public abstract float[] Render();
}
