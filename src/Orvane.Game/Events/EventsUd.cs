using Orvane.Game.Player.Combat;

namespace Orvane.Game.Events;

/// <summary>The run of a live event. All events share it, since at most one runs at a time.</summary>
public sealed class EventsUd : UdObject
{
    public EventsUd(UdArgs args)
        : base(args)
    {
        Difficulty = new(Child("difficulty"), EventDifficulty.None);
        State = new(Child("state"));
        Progress = new(Child("progress"));
        ExtraDuration = new(Child("extra_duration"));
        ActivatedAtSeconds = new(Child("activated_at_seconds"));
        WeaponType = new(Child("weapon_type"));
        ResistType = new(Child("resist_type"));
        SnapshotData = new(Child("snapshot_data"), "");
        LastPlayedSlot = new(Child("last_played_slot"));
        Currencies = new(Child("currencies"));
        BoosterPurchases = new(Child("booster_purchases"));
    }

    public UdValue<EventDifficulty> Difficulty { get; }
    public UdValue<int> State { get; }
    public UdValue<int> Progress { get; }

    /// <summary>In minutes.</summary>
    public UdValue<float> ExtraDuration { get; }

    /// <summary>Unix seconds; 0 until the event starts.</summary>
    public UdValue<int> ActivatedAtSeconds { get; }
    public UdValue<WeaponType> WeaponType { get; }
    public UdValue<WeaponType> ResistType { get; }

    /// <summary>The event's plan, as JSON.</summary>
    public UdValue<string> SnapshotData { get; }
    public EventSlotLockUd LastPlayedSlot { get; }
    public UdDictValue<double> Currencies { get; }
    public UdDictValue<int> BoosterPurchases { get; }
}
