/*
 * Checks the content for settings that would break the offers at run time. CheckPools holds each
 * reward config against the rated stats and the main scene's spawners, and CheckButtons looks at
 * the AdViews in that scene. A problem is reported and the checks go on.
 */
using Orvane.Game.Meta.Rewards;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Services.Ads;

/// <summary>Every ad offer can be made, and both HUD offers have a button that can show itself.</summary>
internal sealed class AdsRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var config in check.All<RewardedConfig>())
            CheckPools(check, config);
        CheckButtons(check);
    }

    private static void CheckPools(ContentCheck check, RewardedConfig config)
    {
        // MakeOffer works out the amount from the stat's farming rate, so each stat on offer needs
        // one. A config is reported once, however many of its rewards fail.
        if (config.RewardChances.SelectMany(pool => pool.Reward).Any(reward => !RatedStats.All.Contains(reward.Type)))
            check.Report(config, "An ad may offer only stats that have a farming rate.");
        foreach (var spawner in check.InScene<EnemySpawner>("main"))
        {
            // Indexes count from 0: with 3 pools, 2 is the highest that passes.
            if (spawner.Config.RewardedPoolIndex >= config.RewardChances.Count)
                check.Report(
                    spawner.Object,
                    $"{spawner.GetFullName}: there is no ad pool {spawner.Config.RewardedPoolIndex}."
                );
        }
    }

    private static void CheckButtons(ContentCheck check)
    {
        var buttons = check.InScene<AdView>("main");
        foreach (
            var button in buttons.Where(button => button.Root == button.Object || !button.Root.IsWithin(button.Object))
        )
            check.Report(
                button.Object,
                "An offer button's root must be one of its children, or it could not show itself again."
            );
        // Exactly one of each kind must exist; none or two of either is reported.
        if (buttons.Count(button => button.IsAdOffer) != 1 || buttons.Count(button => !button.IsAdOffer) != 1)
            check.Report(
                new SourceLocation("scenes/main.yaml"),
                "The HUD needs one button for the ad offer and one for the gems offer."
            );
    }
}
