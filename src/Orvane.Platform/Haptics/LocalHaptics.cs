namespace Orvane.Platform.Haptics;

/// <summary>A desktop has nothing to vibrate, so this accepts every pattern and only says that it was asked.</summary>
public sealed class LocalHaptics : IHaptics
{
    public event Action<HapticPreset>? Played;

    public void Play(HapticPreset preset) => Played?.Invoke(preset);
}
