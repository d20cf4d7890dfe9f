/*
 * Fills an icon and two labels from the chest that ChestKey names, each time the view is enabled.
 * Both labels write one line per drop in the order of Drops, so a rarity and its chance stay on
 * the same row.
 */
using Orvane.Game.Player.Items;

namespace Orvane.Game.Meta.Chests;

/// <summary>One chest with the chance of each of its drops.</summary>
public sealed class ChestOddsView : Component
{
    [Authored]
    private Image icon = null!;

    [Authored]
    private Label rarities = null!;

    [Authored]
    private Label chances = null!;

    [Authored]
    public string ChestKey { get; private set; } = "";

    protected override void OnEnable()
    {
        // An unknown key leaves the icon and labels as they were.
        if (!GameContext.Get<ChestsConfig>().TryGet(ChestKey, out var chest))
            return;

        var items = GameContext.Get<ItemsProvider>();
        icon.Sprite = chest.ClosedSprite;
        rarities.Text = string.Join(
            '\n',
            chest.Drops.Select(drop =>
                $"<color={items.GetRarityColorCode(drop.Rarity)}>{LocalizationStrings.Get($"ITEM_RARITY_{drop.Rarity}")}</color>"
            )
        );
        chances.Text = string.Join(
            '\n',
            chest.Drops.Select(drop => $"{(100.0 * drop.Weight / chest.TotalWeight).Format()}%")
        );
    }
}
