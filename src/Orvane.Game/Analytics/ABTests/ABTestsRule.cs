/*
 * Checks each ABTestDataConfig in the content and reports a listed test whose variant A is missing
 * or leaves its feature off. Check passes each test's variants and a predicate to the local
 * function Require, which does the lookup and the report.
 */
namespace Orvane.Game.Analytics.ABTests;

/// <summary>Everyone starts in variant A, so A is where the features that the game ships are switched on.</summary>
internal sealed class ABTestsRule : IContentRule
{
    private const string Shipped = "A";

    public void Check(ContentCheck check)
    {
        foreach (var config in check.All<ABTestDataConfig>())
        {
            Require(config.levelPass.ToDictionary(), data => data.enabled, "levelPass");
            Require(config.firstBuyBundle.ToDictionary(), data => data.enabled, "firstBuyBundle");
            Require(config.noAds.ToDictionary(), data => data.enabled, "noAds");
            Require(config.gemsHudOffer.ToDictionary(), data => data.enabled, "gemsHudOffer");
            Require(config.postRewardedOffer.ToDictionary(), data => data.enabled, "postRewardedOffer");
            Require(config.antiAfk.ToDictionary(), data => data.enabled, "antiAfk");
            // Both switches are needed, because elite and non-elite spawners turn their charges on
            // separately.
            Require(
                config.statSpawnerCooldownMultiplier.ToDictionary(),
                data => data.chargesEnabledNonElite && data.chargesEnabledElite,
                "statSpawnerCooldownMultiplier"
            );

            void Require<T>(Dictionary<string, T> variants, Func<T, bool> isOn, string test)
            {
                // The lookup comes first, so isOn runs only on a record that was found; a missing
                // variant is reported like one that is off.
                if (!variants.TryGetValue(Shipped, out var record) || !isOn(record))
                    check.Report(config, $"Variant {Shipped} of '{test}' must switch the feature on.");
            }
        }
    }
}
