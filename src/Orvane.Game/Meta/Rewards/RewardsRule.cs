/*
 * Checks each reward in the content in a single pass, reporting a setting that could not be
 * granted and a save key that is missing or shared. The two checks are independent, so one reward
 * can be reported twice.
 */
using Orvane.Game.Meta.Chests;

namespace Orvane.Game.Meta.Rewards;

/// <summary>Every reward in the content can be granted, and every varying one can be baked.</summary>
internal sealed class RewardsRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        // Stats and items share this set, so a key may not be used by one of each, although the
        // save stores them apart.
        var saveKeys = new HashSet<string>();
        foreach (var reward in check.All<RewardBase>())
        {
            if (ProblemWith(reward, check) is { } problem)
                check.Report(reward, problem);
            // An empty key is reported without entering the set. If two rewards use the same key,
            // the first passes and the second is reported.
            if (SaveKeyOf(reward) is { } key && (key.Length == 0 || !saveKeys.Add(key)))
                check.Report(reward, "A random or per-minute reward needs a 'saveKey' of its own.");
        }
    }

    /// <summary>
    /// Null means that the reward needs no key, while an empty text means that a needed key is
    /// missing.
    /// </summary>
    private static string? SaveKeyOf(RewardBase reward) =>
        reward switch
        {
            StatReward { IsVariable: true } stat => stat.SaveKey,
            ItemReward { IsRandom: true } item => item.SaveKey,
            _ => null,
        };

    /// <summary>
    /// The first matching case wins, so a chest with amount 0 and an unknown key is reported only
    /// for its amount. A chest key is valid if at least one chest configuration knows it.
    /// </summary>
    private static string? ProblemWith(RewardBase reward, ContentCheck check) =>
        reward switch
        {
            StatReward stat when stat.AllowedStats.Except(RatedStats.All).Any() =>
                "'allowedStats' may hold only stats that have a farming rate.",
            StatReward { UseGpm: true, IsRandom: false } stat when !RatedStats.All.Contains(stat.Type) =>
                $"{stat.Type} has no farming rate.",
            StatReward { CustomModifier: true, Name: "" } =>
                "A custom modifier needs a name of its own, since modifiers merge by name.",
            ItemReward { Level: < 1 } => "'level' must be at least 1.",
            ItemReward { IsRandom: false, Def: null } => "An item reward needs 'def' or 'isRandom'.",
            ChestReward { Amount: < 1 } => "'amount' must be at least 1.",
            ChestReward chest when check.All<ChestsConfig>().TrueForAll(chests => chests.Get(chest.Key) is null) =>
                $"There is no chest '{chest.Key}'.",
            _ => null,
        };
}
