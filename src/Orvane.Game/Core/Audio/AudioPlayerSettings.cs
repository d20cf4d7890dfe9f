using System.Reflection;

namespace Orvane.Game.Core.Audio;

/// <summary>The sound table: the clips behind each of the <see cref="AudioKeys"/>.</summary>
public sealed class AudioPlayerSettings : Component, IValidated
{
    [Authored]
    private SoundsCollection sounds = null!;

    public SoundsCollection Sounds => sounds;

    IEnumerable<Flaw> IValidated.Validate()
    {
        var played = typeof(AudioKeys)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(key => (string)key.GetRawConstantValue()!)
            .Except([AudioKeys.TEST]);
        foreach (var missing in played.Except(sounds.Keys))
            yield return $"the sound table lacks '{missing}'";
        foreach (var unused in sounds.Keys.Except(played))
            yield return $"nothing plays the sound '{unused}'";
    }
}

/// <summary>The sounds by their identifier.</summary>
public sealed class SoundsCollection : SerializedDictionary<string, AudioData>;

/// <summary>The clips of one sound, of which each play picks one at random.</summary>
public sealed class AudioData : IValidated
{
    public SoundClip[] Clips { get; set; } = [];
    public float Volume { get; set; } = 1;

    IEnumerable<Flaw> IValidated.Validate()
    {
        if (Clips.Length == 0 || Volume is < 0 or > 1)
            yield return "a sound needs at least one clip, and a volume from 0 to 1";
    }
}
