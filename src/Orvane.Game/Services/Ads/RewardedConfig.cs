using Orvane.Game.Player.Stats;

namespace Orvane.Game.Services.Ads;

/// <summary>Which stats a rewarded ad may offer, one pool for each stage of the game.</summary>
public sealed class RewardedConfig : Asset, IValidated
{
    /// <summary>Indexed by the profile's pool index, which the spawners raise.</summary>
    public List<RewardPool> RewardChances { get; init; } = [];

    public IEnumerable<Flaw> Validate()
    {
        if (RewardChances.Count == 0 || RewardChances.Exists(pool => pool.Reward.Count == 0))
            yield return "Every pool of 'rewardChances' needs at least one reward, and there must be one pool.";
        if (RewardChances.Exists(pool => pool.Reward.Exists(reward => reward.Weight < 0)))
            yield return "A 'weight' cannot be negative.";
    }
}

public sealed class RewardPool
{
    public List<WeightedReward> Reward { get; init; } = [];

    /// <summary>An entry drawn by weight. Rounding that reaches no entry gives the last.</summary>
    /// <exception cref="InvalidOperationException">The pool is empty.</exception>
    public WeightedReward GetRandomReward() => Draw(Reward, reward => reward.Weight);

    /// <summary>Draws among <paramref name="entries"/>, each as likely as its weight.</summary>
    public WeightedReward Draw(IReadOnlyList<WeightedReward> entries, Func<WeightedReward, float> weightOf)
    {
        if (Reward.Count == 0)
            throw new InvalidOperationException("Reward pool is empty");
        var target = Dice.Value * entries.Sum(weightOf);
        var sum = 0f;
        foreach (var entry in entries)
        {
            sum += weightOf(entry);
            if (sum >= target)
                return entry;
        }
        return Reward[^1];
    }
}

public sealed class WeightedReward
{
    public StatType Type { get; init; }
    public float Weight { get; init; }
}
