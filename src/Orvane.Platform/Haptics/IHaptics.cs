/*
 * Names the vibration patterns and the call that plays one; an unset HapticPreset is Selection,
 * not None.
 */
namespace Orvane.Platform.Haptics;

public enum HapticPreset
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
    None,
}

/// <summary>Makes the device vibrate.</summary>
public interface IHaptics
{
    void Play(HapticPreset preset);
}
