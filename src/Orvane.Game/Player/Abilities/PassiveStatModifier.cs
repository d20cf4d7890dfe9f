using Orvane.Game.Player.Stats;

namespace Orvane.Game.Player.Abilities;

/// <summary>A stat modifier that a passive ability asks for in this frame.</summary>
public sealed class DesiredPassiveStatModifier
{
    public StatType StatType { get; init; }
    public ModifierType ModifierType { get; init; }
    public ModifierSource Source { get; init; }
    public float Value { get; init; }
}

/// <summary>A passive ability's modifier as it stands on a stat.</summary>
public sealed class AppliedPassiveStatModifier
{
    public StatType StatType { get; init; }
    public StatModifier Modifier { get; init; } = null!;
}
