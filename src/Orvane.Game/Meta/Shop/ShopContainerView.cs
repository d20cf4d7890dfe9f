using Orvane.Game.Meta.Chests;

namespace Orvane.Game.Meta.Shop;

/// <summary>One section of the shop: its headers over a grid of cards, which gives it its height.</summary>
public sealed class ShopContainerView : BaseView
{
    [Authored]
    private Image headerBackground = null!;

    [Authored]
    private LocalizedText headerTitle = null!;

    [Authored]
    private Image extraHeaderBackground = null!;

    [Authored]
    private LocalizedText extraHeaderTitle = null!;

    [Authored]
    private Button infoButton = null!;

    [Authored]
    private Grid items = null!;

    public SceneObject ItemsRoot => items.Object;

    public void SetupHeader(string title, Color color)
    {
        headerTitle.SetKey(HeaderKey(title));
        headerBackground.Color = color;
    }

    public void SetupExtraHeader(string title, Color color)
    {
        extraHeaderBackground.Object.Active = true;
        extraHeaderTitle.SetKey(HeaderKey(title));
        extraHeaderBackground.Color = color;
    }

    public void SetupInfoButton()
    {
        infoButton.Object.Active = true;
        infoButton.Clicked += ChestsInfoView.Open;
    }

    /// <summary>The grid sizes the section by its rows of cards; a section without any has no place in the shop.</summary>
    public void SetItemsCount(int count, float cardHeight)
    {
        if (count == 0)
            Object.Destroy();
        else
            items.Cell = items.Cell with { Y = cardHeight };
    }

    private static string HeaderKey(string title) => $"SHOP_HEADER_{title}";
}
