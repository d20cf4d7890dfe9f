using Orvane.Game.Player;
using Orvane.Game.Player.Inventory;
using Orvane.Game.Player.Items;

namespace Orvane.Testing;

// Coming by items, and finding them in the inventory.
public sealed partial class TestGame
{
    /// <summary>Gives the hero an item without a banner, and returns the copy that it owns.</summary>
    public ItemModel Give(string key, int level = 1)
    {
        var player = Get<PlayerModel>();
        var item = new ItemModel(player.Lifetime, Get<ItemsProvider>().Get(key)) { Level = level };
        player.AddItem(item, fromSave: false, applySilently: true);
        return player.FindItem(key)!;
    }

    public TestGame UnlockSlots(params string[] keys)
    {
        foreach (var key in keys)
            Get<PlayerModel>().FindSlot(key)!.IsUnlocked = true;

        return this;
    }

    /// <summary>The cells of the open inventory's grid, in order.</summary>
    public List<InventoryItemView> SpareItems() =>
        Step(2).Find("Inventory/Bag").FindAllBelow<InventoryItemView>().FindAll(cell => cell.IsLive);

    public TestGame ClickSpareItem(string key) => Click(SpareItems().Single(cell => cell.Model?.Key == key)).Step(2);
}
