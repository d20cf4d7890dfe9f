using Orvane.Game.Player.Items;
using Orvane.Game.Player.Units;

namespace Orvane.Game.Player.Abilities;

/// <summary>An ability on an owned item: its counters, its pending effects and its strength. None of it is saved.</summary>
public sealed class AbilityState(AbilityDef def, ItemModel itemModel)
{
    public AbilityDef Def => def;
    public ItemModel ItemModel => itemModel;

    public int Stacks { get; set; }

    /// <summary>Seconds until the stacks are lost.</summary>
    public float Duration { get; set; }

    /// <summary>Seconds until it may run again.</summary>
    public float Cooldown { get; set; }

    /// <summary>This frame's factor on the hits of the item.</summary>
    public float DamageMultiplier { get; set; } = 1;

    /// <summary>The hero's target when the ability last ran.</summary>
    public UnitCore? CurrentTarget { get; set; }

    /// <summary>Every hit of the item is critical from now on.</summary>
    public bool GuaranteedCrit { get; set; }

    /// <summary>The fraction that the item's next hit gains.</summary>
    public float EmpoweredHit { get; set; }

    /// <summary>The next stat drop of an enemy is multiplied.</summary>
    public bool DoubleLoot { get; set; }

    public AbilityDescriptionContext DescriptionContext => field ??= new AbilityDescriptionContext(this);

    public int Stars => def.HasStars ? itemModel.Level / def.LevelsPerStar : 0;

    public float CalculateScaledValue(float baseValue, float level) =>
        def.HasStars ? (MathF.Floor(level / def.LevelsPerStar) * def.ScalePerStar + 1) * baseValue : baseValue;

    public float GetValue() => ValueAt(itemModel.Level);

    public float GetChance() => ChanceAt(itemModel.Level);

    public int GetStackLimit() => StackLimitAt(itemModel.Level);

    public int GetNextStarLevel() => def.LevelsPerStar * (Stars + 1);

    public float GetNextStarValue() => ValueAt(GetNextStarLevel());

    public float GetNextStarChance() => ChanceAt(GetNextStarLevel());

    public int GetNextStarStackLimit() => StackLimitAt(GetNextStarLevel());

    public float GetAttackSpeedMultiplier() =>
        def.Effect == AbilityEffect.AttackSpeedStack ? GetValue() * Stacks + 1 : 1;

    private float ValueAt(int level) => def.StarsAffectValue ? CalculateScaledValue(def.Value, level) : def.Value;

    private float ChanceAt(int level) => def.StarsAffectChance ? CalculateScaledValue(def.Chance, level) : def.Chance;

    private int StackLimitAt(int level) =>
        def.StarsAffectStacks ? (int)CalculateScaledValue(def.StackLimit, level) : def.StackLimit;
}
