/*
 * Reports unknown, repeated, malformed and missing entries of each ABTestConfig, checking its
 * entries first and then comparing the names seen with those declared in ABKeys.
 */
namespace Orvane.Game.Analytics.ABTests;

/// <summary>The designers' list of tests names only tests that exist, each once and with variants that can be.</summary>
internal sealed class ABTestConfigRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var config in check.All<ABTestConfig>())
        {
            var known = ABTestConfig.TestNames().ToHashSet();
            var seen = new HashSet<string>();
            foreach (var test in config.Tests)
            {
                // An unknown name never enters the seen set, so it is reported once as unknown
                // even when repeated. The variants are checked whatever the name was.
                if (!known.Contains(test.testName))
                    check.Report(test, $"there is no test '{test.testName}'");
                else if (!seen.Add(test.testName))
                    check.Report(test, $"'{test.testName}' is listed twice");
                if (!ABTestEntry.ValidateDefaultVariant(test.defaultVariant))
                    check.Report(
                        test,
                        $"the default variant must be one letter from A to Z, not '{test.defaultVariant}'"
                    );
                if (!ABTestEntry.ValidateDevelopVariant(test.developVariant))
                    check.Report(
                        test,
                        $"the develop variant must be letters from A to Z after an optional + or *, not '{test.developVariant}'"
                    );
            }
            // Sorted because a set promises no order, so the reports come out the same way each
            // time.
            foreach (var missing in known.Except(seen).Order(StringComparer.Ordinal))
                check.Report(config, $"'{missing}' has no entry; `abtests --fill` adds it");
        }
    }
}
