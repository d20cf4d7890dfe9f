namespace Orvane.Game.Player.Stats;

/// <summary>One change to a stat. A stat removes modifiers by reference, and merges them by name.</summary>
public sealed class StatModifier
{
    public string? Name { get; set; }
    public StatType StatType { get; set; }
    public ModifierType ModifierType { get; set; }
    public ModifierSource Source { get; set; }

    /// <summary>An amount, a fraction (0.2 is 20%) or a factor, as <see cref="ModifierType"/> says.</summary>
    public float Value { get; set; }

    /// <summary>Seconds left for a temporary modifier; 0 for a lasting one.</summary>
    public float Duration { get; set; }

    public StatModifier Copy() => (StatModifier)MemberwiseClone();

    public override string ToString() =>
        ModifierType
            is ModifierType.PercentAdditive
                or ModifierType.PercentMultiplicative
                or ModifierType.PreAdditivePostMultiplicative
            ? $"x {(Value * 100).ToPlayerText()}%"
            : $"+{((double)Value).Format()}";

    internal void Absorb(StatModifier other)
    {
        var multiplies = ModifierType == ModifierType.PercentMultiplicative || !Enum.IsDefined(ModifierType);
        Value = multiplies ? Value * other.Value : Value + other.Value;
        Duration = Math.Max(Duration, other.Duration);
    }
}
