using Orvane.Game.Player.Stats;

namespace Orvane.Game.Meta.Rewards;

/// <summary>A lasting gain of one stat.</summary>
public sealed class StatReward : RewardBase
{
    /// <summary>The stat is drawn, and <see cref="Type"/> is ignored.</summary>
    public bool IsRandom { get; set; }

    /// <summary><see cref="Value"/> is minutes of farming, to be multiplied by the stat's rate.</summary>
    public bool UseGpm { get; set; }

    /// <summary>The modifier takes its type, name and source from this reward.</summary>
    public bool CustomModifier { get; set; }

    /// <summary>What baking may draw; if empty, any rated stat.</summary>
    public List<StatType> AllowedStats { get; set; } = [];

    /// <summary>Where the baked outcome is stored; if empty, nowhere.</summary>
    public string SaveKey { get; set; } = "";
    public StatType Type { get; set; }
    public float Value { get; set; }
    public string Name { get; set; } = "";
    public ModifierSource Source { get; set; }
    public ModifierType ModifierType { get; set; }

    [NotAuthored]
    public BakedStatReward? BakedData { get; set; }

    /// <summary>Its outcome depends on a draw or on the farming rate.</summary>
    public bool IsVariable => IsRandom || UseGpm;

    /// <summary>Its outcome varies, and can be fixed in advance.</summary>
    public bool IsBakeable => IsVariable && !string.IsNullOrEmpty(SaveKey);

    public StatType ShownType => BakedData?.Type ?? Type;
    public ModifierType EffectiveModifierType => CustomModifier ? ModifierType : ModifierType.Flat;
}

/// <summary>The stat and amount that a reward was fixed to.</summary>
public sealed record BakedStatReward(StatType Type, float Value);
