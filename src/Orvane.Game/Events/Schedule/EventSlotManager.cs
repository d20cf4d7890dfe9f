/*
 * Works out the start of the slot open now and compares it, together with the event's key, with
 * the stored one. Locking and checking share TryGetCurrentSlotStartUnixSeconds, so both arrive at
 * the same number for one opening.
 */
using Orvane.Game.UserData;

namespace Orvane.Game.Events.Schedule;

/// <summary>A slot is one opening of a window. This remembers the one played last, so that it is not offered again.</summary>
public static class EventSlotManager
{
    public static EventSlotLockUd LastPlayedSlot => UserDataProvider.Resolve<EventsUd>().LastPlayedSlot;

    public static bool IsSlotLocked(string eventKey, DateTime slotStartUtc) =>
        IsLocked(eventKey, UnixSeconds.Of(slotStartUtc));

    /// <summary>
    /// Gives 0 and false when no window is open, so callers go by the result and not by the number.
    /// </summary>
    public static bool TryGetCurrentSlotStartUnixSeconds(
        EventModel model,
        DateTime nowUtc,
        out int slotStartUnixSeconds
    )
    {
        var window = model.Def.FindOpenWindow(nowUtc);
        slotStartUnixSeconds = window is null ? 0 : UnixSeconds.Of(window.OpenedOn(nowUtc) + window.StartTime);
        return window is not null;
    }

    /// <summary>
    /// A missing model or a closed window counts as not locked.
    /// </summary>
    public static bool IsCurrentEventSlotLocked(EventModel? model, DateTime nowUtc) =>
        model is not null
        && TryGetCurrentSlotStartUnixSeconds(model, nowUtc, out var start)
        && IsLocked(model.Key, start);

    public static void LockCurrentEventSlot(EventModel model, DateTime nowUtc)
    {
        // With no window open there is no slot to name, and the earlier lock stays.
        if (TryGetCurrentSlotStartUnixSeconds(model, nowUtc, out var start))
            LastPlayedSlot.Set(model.Key, start);
    }

    private static bool IsLocked(string eventKey, int start) =>
        LastPlayedSlot is { IsEmpty: false } slot && slot.Matches(eventKey, start);
}
