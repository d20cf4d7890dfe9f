/*
 * Checks the hand-kept list of A/B tests from three sides: the content check that reads the YAML
 * file, the two variant validators, and the filling in of missing entries. The first test edits
 * the file's text through ContentEdits and compares the problems reported, while the others call
 * ABTestEntry and ABTestConfig directly and need no game.
 */
using Orvane.Game.Analytics.ABTests;

namespace Orvane.Game.Tests.Analytics;

/// <summary>The designers' list of tests, which only the content check and the tools read.</summary>
public sealed class ABTestNotesTests
{
    private const string Notes = "config/analytics/ab_test_notes.yaml";

    [Fact]
    public void The_check_wants_every_test_once_with_variants_that_can_be()
    {
        // The edits are applied to the same file and checked together. A misspelt name costs two
        // problems, one for the missing test and one for the unknown name, so four edits give six
        // messages.
        var problems = ContentEdits.Check(
            (
                Notes,
                text => text.Replace("testName: anti_afk, defaultVariant: A", "testName: anti_afk, defaultVariant: AB")
            ),
            (
                Notes,
                text =>
                    text.Replace(
                        "testName: no_ads, defaultVariant: A",
                        "testName: no_ads, defaultVariant: A, developVariant: +"
                    )
            ),
            (Notes, text => text.Replace("testName: level_pass,", "testName: level_pas,")),
            (Notes, text => text.Replace("testName: gems_hud_offer,", "testName: first_buy_bundle,"))
        );

        // The messages are sorted by ordinal value before the comparison, so the test does not
        // depend on the order in which the check finds them.
        Assert.Equal(
            [
                "'first_buy_bundle' is listed twice",
                "'gems_hud_offer' has no entry; `abtests --fill` adds it",
                "'level_pass' has no entry; `abtests --fill` adds it",
                "the default variant must be one letter from A to Z, not 'AB'",
                "the develop variant must be letters from A to Z after an optional + or *, not '+'",
                "there is no test 'level_pas'",
            ],
            problems.Select(problem => problem.Message).Order(StringComparer.Ordinal)
        );
        Assert.All(problems, problem => Assert.Equal(Notes, problem.Location.File));
    }

    /// <summary>
    /// An empty develop variant passes, but a prefix with no letter after it does not. Lower case
    /// and letters outside A to Z fail for both kinds.
    /// </summary>
    [Theory]
    [InlineData("A", true, true)]
    [InlineData("Z", true, true)]
    [InlineData("", false, true)]
    [InlineData("a", false, false)]
    [InlineData("AB", false, true)]
    [InlineData("+B", false, true)]
    [InlineData("*AB", false, true)]
    [InlineData("*", false, false)]
    [InlineData("++A", false, false)]
    [InlineData("Ä", false, false)]
    public void A_default_variant_is_one_letter_and_a_develop_variant_letters_after_a_prefix(
        string value,
        bool isDefault,
        bool isDevelop
    ) =>
        Assert.Equal(
            (isDefault, isDevelop),
            (ABTestEntry.ValidateDefaultVariant(value), ABTestEntry.ValidateDevelopVariant(value))
        );

    [Fact]
    public void Filling_adds_each_missing_test_once_in_the_order_of_its_name()
    {
        var config = new ABTestConfig { Tests = [new() { testName = ABKeys.NoAds, defaultVariant = "B" }] };

        // The second call must add nothing, which the count below proves.
        config.Fill();
        config.Fill();

        var names = config.Tests.Select(test => test.testName).ToList();
        Assert.Equal(ABTestConfig.TestNames().Count(), names.Count);
        Assert.Equal((ABKeys.NoAds, "B"), (names[0], config.Tests[0].defaultVariant));
        // The entry that was there keeps its first place and its variant B, so only the added
        // names after it have to be in order.
        Assert.Equal(names[1..].Order(StringComparer.InvariantCulture), names[1..]);
    }
}
