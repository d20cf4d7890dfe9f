using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Combat;
using Orvane.Game.World.Forecast;

namespace Orvane.Game.Events.Configuration;

/// <summary>One of the difficulties that an event offers.</summary>
public sealed class EventDifficultySettings : EventRunSettings
{
    public EventDifficulty Difficulty = EventDifficulty.Easy;

    /// <summary>The mini-bosses and the final boss together.</summary>
    public int StagesCount;

    // Both are drawn anew, in memory, for every run.
    public WeaponType AttackType = WeaponType.Stabbing;
    public WeaponType ResistType = WeaponType.Stabbing;

    public List<RewardBase> FailedRewards = [];
    public List<RewardBase> Rewards = [];

    public EventDifficultySettings()
    {
        AutoBalanceInput = new ForecastAutoBalanceInput
        {
            EnemyAttackType = WeaponType.Cutting,
            ResistStabbing = 0.5f,
            ResistCutting = 1,
            ResistBuckshot = 0.5f,
            EnemyStatsGrowthPerMinute = 0.005f,
            DamageRampDelaySeconds = 5,
            DamageRampPercentPerSecond = 0.05f,
            EventLastBossMinute = 150,
            EventEndMinute = 200,
            EventBossCount = 10,
            EventBossGamma = 1,
            RewardMinutesMin = 5,
            RewardMinutesMax = 10,
            BossFightTimeSecondsMin = 15,
            BossFightTimeSecondsMax = 25,
            BossDifficultyMin = 0.8f,
            BossDifficultyMax = 1,
            RewardMinutes = 7.5f,
        };
        EnemyPresets = new ForecastEnemyPresets
        {
            Golem = new() { FightTimeSeconds = 10, Difficulty = 0.3f },
            Boss = new() { FightTimeSeconds = 20, Difficulty = 1 },
            GrandBoss = new() { FightTimeSeconds = 40, Difficulty = 1 },
        };
    }

    public override IEnumerable<string> Validate()
    {
        foreach (var problem in base.Validate())
            yield return problem;
        if (StagesCount < 1 || StagesCount != AutoBalanceInput.EventBossCount)
            yield return "A difficulty needs stages, as many as its eventBossCount.";
        if (Rewards.Count == 0 || FailedRewards.Count == 0)
            yield return "A difficulty needs both rewards and failedRewards.";
    }
}
