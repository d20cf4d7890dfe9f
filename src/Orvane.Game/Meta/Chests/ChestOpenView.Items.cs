/*
 * Shows one item from a chest together with what its new levels did to its armor or damage.
 * SetDrop is the common path: chest drops come to it directly, and SetItemReward first builds a
 * model for an item reward. It switches the view to the item panel through BeginReveal, fills in
 * name, rarity and abilities, and leaves the level comparison to ShowGain.
 */
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player;
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Inventory;
using Orvane.Game.Player.ItemDetails;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Meta.Chests;

// An item that comes out of the chest, with what its new levels changed.
public sealed partial class ChestOpenView
{
    [Authored]
    private SceneObject itemState = null!;

    [Authored]
    private InventoryItemView itemView = null!;

    [Authored]
    private ItemAbilitiesView abilitiesView = null!;

    [Authored]
    private Label itemName = null!;

    [Authored]
    private Label rarityName = null!;

    [Authored]
    private Label levelText = null!;

    [Authored]
    private Label damageName = null!;

    [Authored]
    private Label damagePrevious = null!;

    [Authored]
    private Label damageNext = null!;

    [Authored]
    private SceneObject damageNextIcon = null!;

    [Inject]
    private ItemsProvider items = null!;

    [Inject]
    private IconStyleConfig icons = null!;

    [Inject]
    private PlayerModel player = null!;

    /// <summary>
    /// The item's level must already include levelsGained, since ShowGain subtracts them to find
    /// the earlier level.
    /// </summary>
    public void SetDrop(ItemModel item, int levelsGained)
    {
        var rarity = item.Config.Rarity;
        BeginReveal(isItem: true, items.GetRarityColor(rarity));
        item.ShowNotification = false;
        itemView.Initialize(item, enableNotification: true);
        abilitiesView.Setup(item);
        itemName.Text = LocalizationStrings.Get($"ITEM_NAME_{item.Key}");
        rarityName.Text = LocalizationStrings.Get($"ITEM_RARITY_{rarity}");
        rarityName.Color = items.GetRarityColor(rarity);
        ShowGain(item, levelsGained);
    }

    private void ShowGain(ItemModel item, int levelsGained)
    {
        // Level 35 with 10 gained is an upgrade from 25. Level 10 with 10 gained means the item is
        // new, as nothing was there before.
        var isUpgrade = levelsGained < item.Level;
        // A new item keeps its own level here, so the "previous" label carries its only visible
        // power and the "next" label is hidden.
        var previousLevel = isUpgrade ? item.Level - levelsGained : item.Level;
        var icon = item.IsArmor
            ? icons.StatSprite(item.Config.DamageStatTypeFlat)
            : icons.WeaponTypeSprite(item.Config.DamageType);

        damageName.Text = LocalizationStrings.Get(item.IsArmor ? "STAT_Armor" : "STAT_Damage");
        damagePrevious.Text = icon.Tag + PowerAt(previousLevel);
        damageNext.Text = PowerAt(item.Level);
        damageNext.Object.Active = damageNextIcon.Active = isUpgrade;
        levelText.Text = isUpgrade ? $"{previousLevel} <color=green>> {item.Level}" : $"{item.Level}";

        // Both levels go through the same formula, armor or damage, so the two numbers can be
        // compared.
        string PowerAt(int level) => (item.IsArmor ? item.CalcArmor(level) : item.CalcDamage(level)).Format();
    }

    // The reward has been merged into the owned item by now.
    private void SetItemReward(ItemReward reward)
    {
        var config = reward.ShownItem(items) ?? throw new InvalidOperationException("The reward names no item.");
        // The owned item's level is the level after the gain: if it is now 12 and the reward gave
        // 5, the view shows 7 to 12. If the player does not have the item, the reward's level
        // serves for both values and it is shown as new.
        SetDrop(
            new ItemModel(Lifetime, config) { Level = player.FindItem(config.Key)?.Level ?? reward.Level },
            reward.Level
        );
    }
}
