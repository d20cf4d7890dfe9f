using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Player.Abilities;

/// <summary>An item's rule: when something happens and a condition holds, do this.</summary>
public sealed partial class AbilityDef
{
    /// <summary>Names the ability's texts and the stat modifiers it makes.</summary>
    public string Key { get; init; } = null!;

    public AbilityTrigger Trigger { get; init; }
    public AbilityCondition Condition { get; init; }
    public AbilityEffect Effect { get; init; }
    public float Value { get; init; }

    /// <summary>Seconds that its temporary modifier or its attack-speed stacks last.</summary>
    public float Duration { get; init; }

    public float Chance { get; init; }

    /// <summary>The stacks, hits or equipped weapons that the ability counts up to.</summary>
    public int StackLimit { get; init; }

    /// <summary>Seconds between runs, under the cooldown condition.</summary>
    public int Cooldown { get; init; }

    /// <summary>The fraction of full health at or below which a low-health ability runs.</summary>
    public float HealthThreshold { get; init; }

    public StatType StatType { get; init; }
    public ModifierType StatModifierType { get; init; }
    public ModifierSource StatModifierSource { get; init; }
    public StatType SourceStatType { get; init; }
    public string? SlotKey { get; init; }
    public WeaponType WeaponType { get; init; }
    public bool InvertCondition { get; init; }
    public bool ExcludeStationaryTargets { get; init; }

    /// <summary>Item levels that earn a star; 0 for an ability that does not grow.</summary>
    public int LevelsPerStar { get; init; }

    public bool StarsAffectValue { get; init; }
    public bool StarsAffectChance { get; init; }
    public bool StarsAffectStacks { get; init; }

    /// <summary>What each star adds, as a fraction of the base.</summary>
    public float ScalePerStar { get; init; } = 0.1f;

    public bool IsStat =>
        Effect is AbilityEffect.AddStat or AbilityEffect.DamageForStat or AbilityEffect.AddStatForSameWeaponTypeSet;

    public bool IsStackable =>
        Condition
            is AbilityCondition.NotReachedMaxStacks
                or AbilityCondition.RequiresStacks
                or AbilityCondition.RequiresHitsCount
                or AbilityCondition.RequiresHitsCountSum
        || Effect
            is AbilityEffect.AttackSpeedStack
                or AbilityEffect.SynergyByEquip
                or AbilityEffect.AddStatForSameWeaponTypeSet;

    public bool TakesStatAsValue => Condition == AbilityCondition.TakesStatAsValue;
    public bool HasCooldown => Condition == AbilityCondition.Cooldown;
    public bool HasChance => Condition == AbilityCondition.Chance;
    public bool HasCondition => Condition != AbilityCondition.None;
    public bool RequiresSlot => Condition == AbilityCondition.SlotKey;
    public bool RequiresWeaponType => Condition == AbilityCondition.WeaponType;
    public bool OnLowHealth => Trigger == AbilityTrigger.OnGetHitLowHealth;
    public bool HasStars => LevelsPerStar > 0;

    /// <summary>The modifier that a stat ability puts on the hero, at this strength.</summary>
    public StatModifier NewModifier(float value) =>
        new()
        {
            Name = Key,
            StatType = StatType,
            ModifierType = StatModifierType,
            Source = StatModifierSource,
            Value = value,
        };
}
