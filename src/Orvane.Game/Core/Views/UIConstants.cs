namespace Orvane.Game.Core.Views;

/// <summary>The addresses of the popups that show items and stats.</summary>
public static class UIConstants
{
    public const string ItemMiniView = "ui/items/item_mini_view";
    public const string EvolveItemView = "ui/items/evolve";
    public const string StatDescriptionView = "ui/stats/stat_description";
}
