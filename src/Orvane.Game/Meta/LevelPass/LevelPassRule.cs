/*
 * Checks the level pass content for what the model and the screens rely on. Check gathers the
 * existing island numbers once, then goes through each config, pass and tier and reports what it
 * finds against the config. QuestProblems and RewardProblems yield only the end of a sentence,
 * which Check completes with the tier's number and the pass's key.
 */
using Orvane.Game.Meta.Products;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Locations;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Meta.LevelPass;

/// <summary>Every pass can be bought, and every tier has three rewards that its row and the reveal can show.</summary>
internal sealed class LevelPassRule : IContentRule
{
    private const int MostIslandsPerTier = 3;
    private const int LastGuardedIsland = 8;

    public void Check(ContentCheck check)
    {
        var islands = check.All<LocationConfig>().Select(location => location.Number).ToHashSet();
        foreach (var config in check.All<LevelPassConfig>())
        {
            foreach (var pass in config.Passes)
            {
                // Saved records are found by key, so two passes with one key would share progress
                // and purchase. The count includes the pass itself, hence more than 1.
                if (!LevelPassKeys.All.Contains(pass.Key) || config.Passes.Count(other => other.Key == pass.Key) > 1)
                    check.Report(config, $"'{pass.Key}' must be one of the five pass keys, and used once.");
                // A purchase unlocks the first pass that has the product, so a second pass with
                // the same one could not be bought.
                if (
                    pass.ProductKey == ProductKey.None
                    || config.Passes.Count(other => other.ProductKey == pass.ProductKey) > 1
                )
                    check.Report(config, $"{pass.Key} needs a product of its own.");
                foreach (var (index, tier) in pass.Tiers.Index())
                {
                    foreach (var problem in QuestProblems(tier, islands).Concat(RewardProblems(tier)))
                        check.Report(config, $"Tier {index + 1} of {pass.Key} {problem}.");
                }
            }
        }
    }

    private static IEnumerable<string> QuestProblems(LevelPassTier tier, HashSet<int> islands)
    {
        // The count is tested apart, because an empty list passes the superset test.
        if (tier.Islands.Count is < 1 or > MostIslandsPerTier || !islands.IsSupersetOf(tier.Islands))
            yield return $"needs 1 to {MostIslandsPerTier} islands that exist";
        // At 0 a tier would be completed without a kill.
        if (tier.RequiredCount < 1)
            yield return "needs a 'requiredCount' of at least 1";
        // Each island up to number 8 counts for one guardian. Islands 8, 9 and 10 give one, so a
        // BossKill tier there that requires 2 is reported.
        var guardians = tier.Islands.Count(island => island <= LastGuardedIsland);
        if (tier.Trigger == LevelPassTrigger.BossKill && tier.RequiredCount > guardians)
            yield return "asks for more gate guardians than its islands have";
    }

    private static IEnumerable<string> RewardProblems(LevelPassTier tier)
    {
        // A multiplier of 1 would merely repeat the free reward.
        if (tier.PaidRewardMultiplier < 2)
            yield return "needs a 'paidRewardMultiplier' of at least 2";
        foreach (var reward in (RewardBase?[])[tier.FreeReward, tier.PaidReward])
        {
            // A null reward fails the pattern too, so a missing one is reported here.
            if (reward is not (GemsReward or StatReward { IsVariable: false } or ItemReward { IsRandom: false }))
                yield return "needs a free and a paid reward: gems, a fixed stat or a fixed item";
            if (reward is StatReward { CustomModifier: true, Name: "" or RewardSources.LevelPass })
                yield return "has a custom modifier without a name of its own, which would merge with others";
        }
    }
}
