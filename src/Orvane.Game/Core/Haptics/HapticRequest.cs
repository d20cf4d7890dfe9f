using Orvane.Platform.Haptics;

namespace Orvane.Game.Core.Haptics;

/// <summary>Asks for a vibration. Whoever publishes one need not mind the user's setting.</summary>
public readonly record struct HapticRequest(HapticPreset Preset);
