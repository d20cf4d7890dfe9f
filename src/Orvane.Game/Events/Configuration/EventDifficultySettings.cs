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
        AutoBalanceInput = ForecastAutoBalanceInput.Default;
        EnemyPresets = ForecastEnemyPresets.Default;
    }

    public override IEnumerable<Flaw> Validate()
    {
        foreach (var problem in base.Validate())
            yield return problem;
        if (StagesCount < 1 || StagesCount != AutoBalanceInput.EventBossCount)
            yield return "A difficulty needs stages, as many as its eventBossCount.";
        if (Rewards.Count == 0 || FailedRewards.Count == 0)
            yield return "A difficulty needs both rewards and failedRewards.";
    }
}
