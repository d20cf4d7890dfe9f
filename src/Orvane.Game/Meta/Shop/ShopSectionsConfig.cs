namespace Orvane.Game.Meta.Shop;

/// <summary>What the shop sells, in the order it is shown.</summary>
public sealed class ShopSectionsConfig : Asset
{
    public List<ShopSectionDef> Sections { get; init; } = [];

    public IEnumerable<ShopLotDef> Lots => Sections.SelectMany(section => section.Lots);
}

/// <summary>Lots under one header. Titles are the ends of "SHOP_HEADER_" keys.</summary>
public sealed class ShopSectionDef
{
    public string Title { get; init; } = "";
    public Color HeaderBackgroundColor { get; init; } = Color.White;
    public bool HasExtraHeader { get; init; }

    /// <summary>It has a button that opens the chests' odds.</summary>
    public bool HasExtraInfo { get; init; }
    public string ExtraTitle { get; init; } = "";
    public Color ExtraHeaderBackgroundColor { get; init; } = Color.White;
    public List<ShopLotDef> Lots { get; init; } = [];
}
