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

    public void SetCardHeight(float height) => items.Cell = items.Cell with { Y = height };

    private static string HeaderKey(string title) => $"SHOP_HEADER_{title}";
}
