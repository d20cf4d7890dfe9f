namespace Orvane.Game.Tests.Services;

/// <summary>The content check over the game's own content, with the ads and the HUD changed for the worse.</summary>
public sealed class ServicesContentTests
{
    [Fact]
    public void The_check_wants_rated_ad_stats_offer_buttons_that_can_show_themselves_and_panels_off_at_load()
    {
        var problems = Check(
            ("config/ads/rewarded.yaml", text => text.Replace("type: HealthRegen", "type: Damage")),
            ("ui/ads/offer_button.yaml", text => text.Replace("    root: Offer\n", "    root: .\n")),
            ("ui/hud.yaml", text => text.Replace("settings/settings }", "settings/settings, active: true }"))
        );

        Assert.Equal(
            [
                "config/ads/rewarded.yaml: An ad may offer only stats that have a farming rate.",
                "ui/hud.yaml: An offer button's root must be one of its children, or it could not show itself again.",
                "ui/hud.yaml: An offer button's root must be one of its children, or it could not show itself again.",
                "ui/hud.yaml: The panel 'Settings' must be inactive at load.",
            ],
            problems.Order(StringComparer.Ordinal)
        );
    }

    // Without line numbers, which move whenever the files grow.
    private static List<string> Check(params (string File, Func<string, string> Change)[] changes) =>
        [.. ContentEdits.Check(changes).Select(problem => $"{problem.Location.File}: {problem.Message}")];
}
