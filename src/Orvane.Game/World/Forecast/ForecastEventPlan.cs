using System.Text.Json;
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.World.Forecast;

/// <summary>The enemies and rewards of one event. Saves keep it as JSON, under these members' names.</summary>
public sealed record ForecastEventPlan
{
    /// <summary>The event's ordinary enemy.</summary>
    public ForecastEventEnemyInfo Golem { get; set; }

    /// <summary>One for each stage.</summary>
    public List<ForecastEventBossInfo> Bosses
    {
        get;
        set => field = value ?? [];
    } = [];

    public ForecastEventEnemyInfo GrandBoss { get; set; }

    /// <summary>One for each boss, in the crystal event only.</summary>
    public List<ForecastCrystalStagePlan> CrystalStages
    {
        get;
        set => field = value ?? [];
    } = [];

    /// <summary>Null for a text that is empty or unreadable.</summary>
    public static ForecastEventPlan? FromJson(string? text)
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : Json.Read<ForecastEventPlan>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string ToJson() => Json.Write(this);

    /// <summary>The boss of a stage, counted from 0. Stages past the last one keep its boss.</summary>
    public ForecastEventBossInfo? BossAt(int progress) =>
        Bosses.Count == 0 ? null : Bosses[Math.Clamp(progress, 0, Bosses.Count - 1)];
}

/// <summary>An event enemy's figures, and the minute of the forecast that they were sized for.</summary>
public record struct ForecastEventEnemyInfo(
    float Minute,
    ForecastEnemyKind Kind,
    double Health,
    double Damage,
    WeaponType AttackType,
    float ResistStabbing,
    float ResistCutting,
    float ResistBuckshot
);

/// <summary>A stage's boss and what it drops.</summary>
public record struct ForecastEventBossInfo(ForecastEventEnemyInfo Enemy, ForecastEventRewardInfo Reward);

/// <summary>A whole amount of a stat, and the minutes of farming that it stands for.</summary>
public record struct ForecastEventRewardInfo(
    bool HasReward,
    StatType RewardStatType,
    float RewardMinutes,
    double RewardValue
);
