/*
 * Copies the event state and the event analytics of the earlier save into their two branches.
 * Plain values go through the Load overloads, enums are cast from their stored number, and the
 * currencies are looked up one key at a time.
 */
using Orvane.Game.Events;
using Orvane.Game.Player.Combat;
using static Orvane.Game.UserData.Legacy.LegacyPreferences;

namespace Orvane.Game.UserData.Legacy;

public sealed partial class LegacyDataMigrator
{
    private static readonly string[] EventCurrencies = ["points", "tickets", "energy"];

    private static void MigrateEvents(EventsUd events)
    {
        // An absent key gives None, as does a value that is not a number kept as such.
        events.Difficulty.Value = (EventDifficulty)Preferences.GetInt("event_difficulty", (int)EventDifficulty.None);
        events.State.Load("event_state");
        events.Progress.Load("event_progress");
        events.ExtraDuration.Load("event_extra_duration");
        events.ActivatedAtSeconds.Load("event_activated_at_seconds");
        events.WeaponType.Value = (WeaponType)Preferences.GetInt("event_weapon_type");
        events.ResistType.Value = (WeaponType)Preferences.GetInt("event_resist_type");
        events.SnapshotData.Load("event_snapshot_data");

        // Text that is not valid JSON reads as null here, so a broken, absent or nameless slot
        // leaves LastPlayedSlot untouched.
        if (ReadDispensable<LegacyEventSlotLock>("event_last_played_slot") is { EventKey.Length: > 0 } slot)
            events.LastPlayedSlot.Set(slot.EventKey, slot.SlotStartUnixSeconds);

        foreach (var currency in EventCurrencies)
        {
            var key = $"event_currency_{currency}";
            // Only a stored currency gets an entry. With "12.5" under event_currency_tickets,
            // Currencies["tickets"] becomes 12.5; text that does not parse gives 0.
            if (Preferences.Has(key))
                events.Currencies[currency] = ReadDouble(key);
        }
    }

    private static void MigrateEventAnalytics(EventAnalyticsUd analytics)
    {
        analytics.LastScheduleCheckUtcSeconds.Load("event_analytics_last_schedule_check_utc");
        analytics.LastOnlineUtcSeconds.Load("event_analytics_last_online_utc");
        analytics.EventMobsKilled.Load("event_analytics_event_mobs_killed");
        analytics.AdsWatched.Load("event_analytics_ads_watched");
        analytics.PlaytimeMinutes.Load("event_analytics_playtime_minutes");
        analytics.ActiveEventKey.Load("event_analytics_active_event_key");
        analytics.ActiveScheduleStamp.Load("event_analytics_active_schedule_stamp");
        analytics.LastCompletedId.Load("event_analytics_last_completed_id");
    }
}
