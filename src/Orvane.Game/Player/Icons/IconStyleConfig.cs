using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Player.Icons;

/// <summary>The sprites that stand for stats, weapon types, rarities and the like. The first row of a key wins.</summary>
public sealed class IconStyleConfig : Asset
{
    public List<StatIconStyle> Styles { get; init; } = [];
    public List<ResistEfficiencyStyle> ResistStyles { get; init; } = [];
    public List<WeaponTypeStyle> WeaponTypeStyles { get; init; } = [];
    public List<WeaponTypeStyle> WeaponTypeMinimizedStyles { get; init; } = [];
    public List<WeaponTypeStyle> ArmorTypeMinimizedStyles { get; init; } = [];
    public List<ItemRarityStyle> ItemRarityStyles { get; init; } = [];
    public List<SlotTypeStyle> SlotTypeStyles { get; init; } = [];
    public MinimapStyle MinimapStyle { get; init; } = null!;
    public StarsStyle StarsStyle { get; init; } = null!;
    public Sprite GemsSprite { get; init; } = null!;
    public Sprite VipPointsSprite { get; init; } = null!;
    public Sprite LevelPassSprite { get; init; } = null!;
    public Sprite NoAdsSprite { get; init; } = null!;

    public Sprite StatSprite(StatType type) => Styles.First(row => row.StatType == type).Sprite;

    public ResistEfficiencyStyle ResistStyle(WeaponType type) => ResistStyles.First(row => row.WeaponType == type);

    public Sprite WeaponTypeSprite(WeaponType type) => SpriteOf(WeaponTypeStyles, type);

    /// <summary>The small badge that shows what an item deals or guards against.</summary>
    public Sprite BadgeSprite(ItemConfig item) =>
        SpriteOf(item.IsArmor ? ArmorTypeMinimizedStyles : WeaponTypeMinimizedStyles, item.DamageType);

    public ItemRarityStyle RarityStyle(Rarity rarity) => ItemRarityStyles.First(row => row.Rarity == rarity);

    public Sprite SlotSprite(ItemSlotType type) => SlotTypeStyles.First(row => row.SlotType == type).Sprite;

    /// <summary>Appends a blank row for each stat and resist that has none, for a designer to complete.</summary>
    public void Fill()
    {
        foreach (var type in Enum.GetValues<StatType>().Except(Styles.ConvertAll(row => row.StatType)))
            Styles.Add(new StatIconStyle { StatType = type });
        foreach (var type in Enum.GetValues<WeaponType>().Except(ResistStyles.ConvertAll(row => row.WeaponType)))
            ResistStyles.Add(new ResistEfficiencyStyle { WeaponType = type });
    }

    private static Sprite SpriteOf(List<WeaponTypeStyle> rows, WeaponType type) =>
        rows.First(row => row.WeaponType == type).Sprite;
}
