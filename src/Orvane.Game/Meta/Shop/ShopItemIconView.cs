namespace Orvane.Game.Meta.Shop;

/// <summary>A card's picture: one sprite, alone or in a heap.</summary>
public sealed class ShopItemIconView : Component, IValidated
{
    [Authored]
    private List<ShopItemIconSet> iconSets = [];

    public void Render(ShopLotIconType iconType, Sprite? sprite)
    {
        foreach (var (index, set) in iconSets.Index())
            set.Root.Active = index == (int)iconType;
        foreach (var image in iconSets[(int)iconType].Images)
            image.Sprite = sprite;
    }

    public IEnumerable<Flaw> Validate()
    {
        if (iconSets.Count != Enum.GetValues<ShopLotIconType>().Length)
            yield return "'iconSets' needs one set for each icon type.";
    }
}

/// <summary>One arrangement of copies of a sprite.</summary>
public sealed class ShopItemIconSet
{
    public SceneObject Root { get; set; } = null!;
    public List<Image> Images { get; set; } = [];
}
