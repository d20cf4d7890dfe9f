using Orvane.Game.Player.Combat;
using Orvane.Game.UserData;
using Orvane.Game.World.Forecast;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Events.Planning;

/// <summary>Turns the forecast of the hero's growth into the plan of a run. This part keeps the plan and reads it.</summary>
public sealed partial class EventForecastService
{
    private const float Weakness = -0.9f;

    /// <summary>The plan as JSON; empty without one.</summary>
    public static string SnapshotDataValue
    {
        get => Ud.SnapshotData.Value;
        set => Ud.SnapshotData.Value = value;
    }

    public static bool HasEventPlan => !string.IsNullOrEmpty(SnapshotDataValue);

    /// <summary>None also when the text cannot be read.</summary>
    public static ForecastEventPlan? EventPlan => ForecastEventPlan.FromJson(SnapshotDataValue);

    private static EventsUd Ud => UserDataProvider.Resolve<EventsUd>();

    public static void ClearSnapshotData() => SnapshotDataValue = "";

    /// <summary>An event's enemies are very weak to one type of weapon, which is never magic, and resist nothing.</summary>
    public static float ResistAgainst(WeaponType weapon, WeaponType weakness) =>
        weapon == weakness && weapon != WeaponType.Magic ? Weakness : 0;

    public static ForecastEventEnemyInfo? GetEventEnemyInfo(
        ForecastEventPlan? plan,
        EventUnitType unitType,
        EventModel? current
    ) =>
        unitType switch
        {
            EventUnitType.Boss => plan?.GrandBoss,
            EventUnitType.MiniBoss => plan is null ? null : GetMiniBossInfo(plan, current),
            EventUnitType.Mob => plan?.Golem,
            _ => null,
        };

    public static ForecastEventRewardInfo? GetEventRewardInfo(
        ForecastEventPlan? plan,
        EventUnitType unitType,
        EventModel? current
    ) => unitType == EventUnitType.MiniBoss ? CurrentStage(plan, current)?.Reward : null;

    /// <summary>The mini-boss of the stage that the run has reached; past the last, the last one.</summary>
    public static ForecastEventEnemyInfo? GetMiniBossInfo(ForecastEventPlan plan, EventModel? currentEvent) =>
        CurrentStage(plan, currentEvent)?.Enemy;

    private static ForecastEventBossInfo? CurrentStage(ForecastEventPlan? plan, EventModel? current) =>
        current is null ? null : plan?.BossAt(current.Progress);
}
