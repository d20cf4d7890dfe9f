/*
 * Remembers one window of one event by its key and start second, written together by Set, and
 * Clear returns the lock to the state that IsEmpty reports.
 */
namespace Orvane.Game.Events;

/// <summary>The event window that was played last, which cannot be played again.</summary>
public sealed class EventSlotLockUd : UdObject
{
    public EventSlotLockUd(UdArgs args)
        : base(args)
    {
        EventKey = new(Child("event_key"), "");
        SlotStartUnixSeconds = new(Child("slot_start_unix_seconds"));
    }

    public UdValue<string> EventKey { get; }
    public UdValue<int> SlotStartUnixSeconds { get; }

    public bool IsEmpty => string.IsNullOrEmpty(EventKey.Value);

    public void Set(string eventKey, int slotStartUnixSeconds)
    {
        EventKey.Value = eventKey;
        SlotStartUnixSeconds.Value = slotStartUnixSeconds;
    }

    /// <summary>
    /// Both halves must agree: a later window of the same event starts at another second and does
    /// not match.
    /// </summary>
    public bool Matches(string eventKey, int slotStartUnixSeconds) =>
        EventKey.Value == eventKey && SlotStartUnixSeconds.Value == slotStartUnixSeconds;

    public void Clear() => Set("", 0);
}
