using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Player.Icons;

/// <summary>The icon of a stat.</summary>
public sealed class StatIconStyle
{
    public StatType StatType { get; init; }
    public Sprite Sprite { get; init; } = null!;
}

/// <summary>The icon of a kind of attack.</summary>
public sealed class WeaponTypeStyle
{
    public WeaponType WeaponType { get; init; }
    public Sprite Sprite { get; init; } = null!;
}

/// <summary>The silhouette that an empty slot shows.</summary>
public sealed class SlotTypeStyle
{
    public ItemSlotType SlotType { get; init; }
    public Sprite Sprite { get; init; } = null!;
}

/// <summary>The background of an item's cell and the colouring of its name.</summary>
public sealed class ItemRarityStyle
{
    public Rarity Rarity { get; init; }
    public Sprite Sprite { get; init; } = null!;
    public bool UseLargeRarityBg { get; init; }
    public bool HasGradient { get; init; }
    public TextGradient Gradient { get; init; }
}

/// <summary>The markers of the minimap.</summary>
public sealed class MinimapStyle
{
    public Sprite Player { get; init; } = null!;
    public Sprite Enemy { get; init; } = null!;
    public Sprite Boss { get; init; } = null!;
    public Sprite EliteBoss { get; init; } = null!;
    public Sprite OpenedGate { get; init; } = null!;
    public Sprite ClosedGate { get; init; } = null!;
    public Sprite SpawnerTimer { get; init; } = null!;
    public Sprite EventMob { get; init; } = null!;
    public Sprite EventMiniBoss { get; init; } = null!;
    public Sprite EventBoss { get; init; } = null!;
}

/// <summary>The tiers of an ability's stars.</summary>
public sealed class StarsStyle
{
    public Sprite Empty { get; init; } = null!;
    public Sprite Silver { get; init; } = null!;
    public Sprite Gold { get; init; } = null!;
    public Sprite Pink { get; init; } = null!;
    public Sprite Red { get; init; } = null!;
}
