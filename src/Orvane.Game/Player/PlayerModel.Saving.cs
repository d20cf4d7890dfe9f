using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.UserData;

namespace Orvane.Game.Player;

// Items and slots write through to their records as they change. Stats and position are copied before each save.
// A record that this build cannot place is left in the save as it is.
public sealed partial class PlayerModel
{
    [Inject]
    private ItemsProvider itemsProvider = null!;

    public void SaveToUserData()
    {
        SaveStats();
        SavePosition();
    }

    private void LoadFromUserData()
    {
        LoadItems();
        LoadItemSlots();
        InitializeItemSlotsUserData();
        LoadStats();
        LoadPosition();
    }

    private void LoadItems()
    {
        foreach (var record in Data.Items)
        {
            if (itemsProvider.Find(record.Key.Value) is not { } itemConfig || FindItem(itemConfig.Key) is not null)
                continue;
            var item = new ItemModel(Lifetime, itemConfig);
            item.BindToUserData(record);
            items.Value = Items.Add(item);
        }
    }

    private void LoadItemSlots()
    {
        // Early saves have no slot keys: there, the n-th record of a type is the n-th slot of that type.
        var unnamed = ItemSlots
            .GroupBy(slot => slot.SlotType)
            .ToDictionary(group => group.Key, group => new Queue<ItemSlotModel>(group));
        foreach (var record in Data.ItemSlots)
        {
            var slot = FindSlot(record.SlotKey.Value);
            if (slot is null)
                unnamed.GetValueOrDefault(record.SlotType.Value)?.TryDequeue(out slot);
            if (slot is not { Data: null })
                continue;

            slot.BindToUserData(record);
            if (FindItem(record.ItemKey.Value) is not { } item)
                continue;
            FindSlotHolding(item)?.Unequip();
            slot.Equip(item);
            item.SlotIndex = ItemSlots.IndexOf(slot);
        }
    }

    /// <summary>Gives a record to each slot that has none: all of them on a new save, or one added by an update.</summary>
    private void InitializeItemSlotsUserData()
    {
        foreach (var slot in ItemSlots.Where(slot => slot.Data is null))
        {
            var record = Data.ItemSlots.Create();
            record.ItemKey.Value = "";
            record.SlotKey.Value = slot.Key;
            record.SlotType.Value = slot.SlotType;
            record.IsUnlocked.Value = slot.IsUnlocked;
            slot.BindToUserData(record);
        }
    }

    private void LoadStats()
    {
        foreach (var record in Data.Stats)
        {
            if (LastStats.Find(stat => stat.Type == record.Stat.Value) is not { } stat)
                continue;
            foreach (var modifier in record.Modifiers)
                stat.Modifiers.Add(modifier.Read(stat.Type));
            stat.UpdateValue();
        }
    }

    private void LoadPosition() => LastPosition = Data.LastPosition.Value.ToVector3();

    private void AppendRecord(ItemModel item)
    {
        var record = Data.Items.Create();
        record.Key.Value = item.Key;
        record.Level.Value = item.Level;
        item.BindToUserData(record);
    }

    // The records of the last save are written over, so that an autosave makes no new ones while nothing changes.
    private void SaveStats()
    {
        var written = 0;
        foreach (var stat in Unit?.Stats ?? LastStats)
        {
            var record = Reuse(Data.Stats, written++);
            record.Stat.Value = stat.Type;
            record.BaseValue.Value = stat.BaseValue;

            // Equipping rebuilds what items give, and what is temporary ends with the run.
            var kept = 0;
            foreach (var modifier in stat.Modifiers)
            {
                if (modifier.Source is not (ModifierSource.Item or ModifierSource.AbilityTemporary))
                    Reuse(record.Modifiers, kept++).Write(modifier);
            }
            TrimTo(record.Modifiers, kept);
        }
        TrimTo(Data.Stats, written);
    }

    private static T Reuse<T>(UdListObject<T> records, int index)
        where T : UdObjectBase => index < records.Items.Count ? records.Items[index] : records.Create();

    private static void TrimTo<T>(UdListObject<T> records, int count)
        where T : UdObjectBase
    {
        while (records.Items.Count > count)
            records.RemoveAt(records.Items.Count - 1);
    }

    private void SavePosition()
    {
        if (Unit.Exists())
            Data.LastPosition.Value = new Vector3Ud(Unit.Transform.Position);
    }
}
