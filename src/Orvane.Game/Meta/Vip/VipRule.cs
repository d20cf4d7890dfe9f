/*
 * Checks every VipConfig against numbers that are fixed in code, and against the islets placed in
 * the main scene. Check gathers the messages of LadderProblems and FeatureProblems and reports
 * each one on its config, so a single run shows several faults. The islets are compared once for
 * each config; without a config nothing is reported.
 */
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Meta.Vip.Features;
using Orvane.Game.Meta.Vip.Locations;

namespace Orvane.Game.Meta.Vip;

/// <summary>The VIP ladder agrees with what the code and the screens take for granted, and both islets exist.</summary>
internal sealed class VipRule : IContentRule
{
    private const int Levels = 10;
    private const int WeaponSlotLevel = 4;

    public void Check(ContentCheck check)
    {
        // Sorted because SequenceEqual below compares by position; a missing, extra or repeated
        // number then fails, while the order in the scene does not matter.
        var islets = check.InScene<VipLocationProvider>("main").Select(islet => islet.LocationNumber).Order();
        foreach (var config in check.All<VipConfig>())
        {
            foreach (var problem in LadderProblems(config).Concat(FeatureProblems(config)))
                check.Report(config, problem);
            if (!islets.SequenceEqual([VipIslandFeature.FirstIslet, VipIslandFeature.SecondIslet]))
                check.Report(config, "The main scene needs two VIP locations, numbered 2 and 6.");
        }
    }

    private static IEnumerable<string> LadderProblems(VipConfig config)
    {
        var thresholds = config.RequiredExperiencePerLevel;
        // Pairs each threshold with the one before it, and the first with 0. Thresholds 100, 250,
        // 250 give the pairs (0, 100), (100, 250) and (250, 250), and the last one fails.
        var isRising = thresholds.Prepend(0).Zip(thresholds).All(step => step.First < step.Second);
        // The count matters because GetRequiredExperience answers 0 for a level without a
        // threshold, which any experience of 0 or more meets: with three thresholds and a MaxLevel
        // of 10, reaching level 3 would lead straight on to level 10.
        if (config.MaxLevel != Levels || thresholds.Length != Levels || !isRising)
            yield return $"The ladder needs a 'maxLevel' of {Levels} and as many rising thresholds.";

        foreach (var perk in config.FeatureDescriptions)
        {
            var keys = perk.LevelLocalizationOverrides.Select(text => text.LocalizationKey);
            foreach (var key in keys.Append(perk.LocalizationKey).Where(key => !Texts.Has(key)))
                yield return $"There is no text '{key}'.";
            // A description holds no feature key, so the perk is recognised by the name of its
            // icon; one without an icon passes.
            if (perk.Icon?.Name == $"vip_{VipFeatureKeys.AutoFarm}")
                yield return "Auto-farm does nothing, so it must not be advertised.";
        }
    }

    private static IEnumerable<string> FeatureProblems(VipConfig config)
    {
        // A missing feature gives null, which differs from the level too, so this reports absence
        // as well as a wrong level.
        if (config.FindFeature<ExtraWeaponSlotConfig>()?.UnlockLevel != WeaponSlotLevel)
            yield return $"The weapon slot must unlock at level {WeaponSlotLevel}, as the item bar promises.";
        if (config.FindFeature<VipIslandConfig>()?.UnlockLevel != VipIslandFeature.FirstIslet)
            yield return $"The island feature must unlock at level {VipIslandFeature.FirstIslet}.";
        // Unlike the chest below, the stat multiplier may be left out; it is only checked when
        // present.
        if (config.FindFeature<StatMultiplierConfig>() is { } odds && !StartsAtUnlock(odds))
            yield return "The stat multiplier needs an entry for the level that unlocks it.";

        var chest = config.FindFeature<DailyChestConfig>();
        if (chest is null || !StartsAtUnlock(chest))
            yield return "There must be a daily chest, with an entry for the level that unlocks it.";
        foreach (var entry in chest?.LevelConfigs ?? [])
        {
            // TrueForAll holds for an empty list, hence the separate test of the count.
            if (entry.Rewards.Count == 0 || !entry.Rewards.TrueForAll(RewardCellsRule.HasCell))
                yield return $"The daily chest of level {entry.Level} needs rewards: stats, chests, items or gems.";
        }
    }

    private static bool StartsAtUnlock<TEntry>(LevelledFeatureConfig<TEntry> feature)
        where TEntry : VipLevelEntry => feature.GetActiveLevelConfig(feature.UnlockLevel) is not null;
}
