using Orvane.Game.Player.Stats;

namespace Orvane.Game.World.Simulation.Bot;

/// <summary>Watches a rewarded ad now and then, for the stat that does the hero most good.</summary>
public sealed class BotAds(SimulationSystem system)
{
    private const int FirstIslandWithAds = 2;

    private float lastAdsTime;
    private StatType? lastRewardStat;

    /// <summary>Grants at most one ad; a backlog is worked off over the next ticks.</summary>
    public void ProcessSimulateAds()
    {
        var config = system.Config;
        if (config.AdsIntervalMinutes <= 0 || config.AdsRewardMultiplierInMinutes <= 0)
            return;
        if (
            system.Player.CurrentLocation.Number < FirstIslandWithAds
            || config.CurrentPlaytime <= lastAdsTime + config.AdsIntervalMinutes
        )
            return;

        lastAdsTime += config.AdsIntervalMinutes;
        system.CalculateRPMValue();
        var stat = CalculateBestRewardStat();
        lastRewardStat = stat;

        var reward = new StatModifier
        {
            Name = "AdReward",
            StatType = stat,
            ModifierType = ModifierType.Flat,
            Source = ModifierSource.Shop,
            Value = config.AdsRewardMultiplierInMinutes * (float)system.RPMCalculatedValue.GetValueOrDefault(stat),
        };
        config.RewardList.Add(new RewardEntry(stat, reward.Value));
        system.Player.Unit.FindStat(stat)?.AddModifier(reward);
    }

    /// <summary>The stat whose minute of farming is worth most; not that of the last ad, while there is another.</summary>
    public StatType CalculateBestRewardStat() =>
        system
            .RPMCalculatedValue.OrderBy(rate => rate.Key == lastRewardStat)
            .ThenByDescending(rate => rate.Value * system.Worth.StatsBenefit[rate.Key])
            .FirstOrDefault()
            .Key;
}
