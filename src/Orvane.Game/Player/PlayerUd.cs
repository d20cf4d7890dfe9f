using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.UserData;

namespace Orvane.Game.Player;

/// <summary>What is saved about the hero. The order of the children is the order in the file.</summary>
public sealed class PlayerUd : UdObject
{
    public PlayerUd(UdArgs args)
        : base(args)
    {
        HubGuestId = Child("gid");
        CurrentLocationNumber = new(Child("current_location_number"), 1);
        UnlockedLocationNumber = new(Child("unlocked_location_number"), 1);
        PortalGemsCollected = Child("portal_gems_collected");
        Gems = Child("gems");
        VisitedLastUnlockedLocation = new(Child("visited_last_unlocked_location"), true);
        SeenEventTutorial = Child("seen_event_tutorial");
        DeathsCount = Child("deaths_count");
        Items = new(Child("items"), record => new ItemDataUd(record));
        ItemSlots = new(Child("item_slots"), record => new ItemSlotDataUd(record));
        Stats = new(Child("stats", serializationCaching: false), record => new StatDataUd(record));
        LastPosition = Child("last_position");
        IapBalanceSpentPerLocation = Child("iap_balance_spent");
    }

    /// <summary>Who this player is to the backend.</summary>
    public UdValue<string?> HubGuestId { get; }

    public UdValue<int> CurrentLocationNumber { get; }
    public UdValue<int> UnlockedLocationNumber { get; }
    public UdValue<int> PortalGemsCollected { get; }
    public UdValue<double> Gems { get; }
    public UdValue<bool> VisitedLastUnlockedLocation { get; }
    public UdValue<bool> SeenEventTutorial { get; }
    public UdValue<int> DeathsCount { get; }
    public UdListObject<ItemDataUd> Items { get; }
    public UdListObject<ItemSlotDataUd> ItemSlots { get; }
    public UdListObject<StatDataUd> Stats { get; }
    public UdValue<Vector3Ud> LastPosition { get; }

    /// <summary>The purchase value booked while each island, by its number, was the furthest.</summary>
    public UdDictValue<float> IapBalanceSpentPerLocation { get; }
}
