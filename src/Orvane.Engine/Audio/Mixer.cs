using Orvane.Engine.Loop;

namespace Orvane.Engine.Audio;

public enum SoundGroup
{
    Sound,
    Music,
}

/// <summary>The levels of the two groups that all sound goes through, each exposed as a parameter in decibels.</summary>
public sealed class Mixer
{
    public const string SoundVolume = "sound_volume";
    public const string MusicVolume = "music_volume";

    /// <summary>The level at and below which a group is off.</summary>
    public const float Silence = -80;

    private readonly float[] decibels = new float[2];

    public static Mixer Current => PerRun<Mixer>.Value;

    public float this[string parameter]
    {
        get => decibels[(int)GroupOf(parameter)];
        set => decibels[(int)GroupOf(parameter)] = value;
    }

    public static float ToDecibels(float gain) => Math.Max(Silence, 20 * MathF.Log10(Math.Max(0, gain)));

    public static float ToGain(float decibels) => decibels > Silence ? MathF.Pow(10, decibels / 20) : 0;

    internal float GainOf(SoundGroup group) => ToGain(decibels[(int)group]);

    private static SoundGroup GroupOf(string parameter) =>
        parameter switch
        {
            SoundVolume => SoundGroup.Sound,
            MusicVolume => SoundGroup.Music,
            _ => throw new ArgumentException($"The mixer has no parameter '{parameter}'.", nameof(parameter)),
        };
}
