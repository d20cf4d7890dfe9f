using Orvane.Game.Player.Abilities;
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Weapons;

namespace Orvane.Game.Player.Items;

/// <summary>The definition of a weapon, helmet or shield.</summary>
[AssetFolder("config/items")]
public sealed partial class ItemConfig : Asset
{
    /// <summary>Names the item in saves and texts, and its modifiers on a stat.</summary>
    public string Key
    {
        get;
        init
        {
            field = value;
            ClaimModifiers();
        }
    } = null!;

    public Rarity Rarity { get; init; }
    public ItemSlotType SlotType { get; init; }

    /// <summary>What a weapon deals, or what armour guards against.</summary>
    public WeaponType DamageType { get; init; }

    /// <summary>The hero's stat that adds to this weapon's hits; for armour, the defence stat it adds to.</summary>
    public StatType DamageStatTypeFlat { get; init; }

    /// <summary>The hero's stat that multiplies this weapon's hits.</summary>
    public StatType DamageStatTypePercent { get; init; }

    /// <summary>Seconds between attacks. A slower weapon hits harder by the same factor.</summary>
    public float AttackCooldown { get; init; }

    // What the farming-rate model assumes the item's abilities are worth.
    public float SimulationDpsWeaponMultiplier { get; init; } = 1;
    public float SimulationDpsTotalMultiplier { get; init; }
    public float SimulationReductionMultiplier { get; init; }
    public float SimulatuonLifeSteelFromDmg { get; init; }
    public float SimulatuonLifeSteelFromHP { get; init; }

    /// <summary>The item's rank within its kind: a factor of damage, and of divine armour.</summary>
    public int Number { get; init; }

    /// <summary>In the hand, the weapon hits when this share of its cooldown is left.</summary>
    public float AnimationCastPoint { get; init; }

    /// <summary>The hand swings back once no more than this share of the cooldown is left.</summary>
    public float AnimationBackPoint { get; init; }

    public Sprite Icon { get; init; } = null!;

    /// <summary>The item as the hero wears it. A weapon's has a <see cref="WeaponView"/>.</summary>
    public SceneObject ViewTemplate { get; init; } = null!;

    /// <summary>On the hero's stats while the item is worn.</summary>
    public List<StatModifier> StatModifiers
    {
        get;
        init
        {
            field = value;
            ClaimModifiers();
        }
    } = [];

    public ItemConfig? EvolvedItem { get; init; }
    public List<AbilityDef> AbilityDefs { get; init; } = [];

    public bool IsArmor => SlotType is ItemSlotType.Helmet or ItemSlotType.Shield;

    public WeaponAttackAnimationSettings? Swing => ViewTemplate?.Find<WeaponView>()?.AnimationSettings;

    private void ClaimModifiers()
    {
        foreach (var modifier in StatModifiers)
            (modifier.Name, modifier.Source) = (Key, ModifierSource.Item);
    }
}
