/*
 * Runs the content check over a small folder made for the test and keeps only the "used by
 * nothing" problems, so others that so bare a folder raises do not matter.
 */
namespace Orvane.Game.Tests.Core;

public sealed class ContentUsageTests
{
    private const string Svg =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><rect width="100" height="100"/></svg>""";

    [Fact]
    public void Only_what_no_file_and_no_code_asks_for_is_reported()
    {
        // No file in the folder names AD_PLACEHOLDER_DONE, so the code's use must count. The word
        // sabre occurs in ui/sample.yaml, no_such_item nowhere else. Both languages hold each
        // text, yet an unused one is told once.
        var texts = """
            AD_PLACEHOLDER_DONE: "Reward earned!"
            ITEM_NAME_sabre: "Sabre"
            ITEM_NAME_no_such_item: "Nothing"
            SPARE_TEXT: "Never shown"
            """;
        var folder = ContentFolder.Of(
            ("sprites/icons/icon_used.svg", Svg),
            ("sprites/icons/icon_spare.svg", Svg),
            ("ui/sample.yaml", "children:\n  sabre: { components: { Image: { sprite: icon_used } } }\n"),
            ("text/en/sample.yaml", texts),
            ("text/ru/sample.yaml", texts)
        );

        var unused = ContentCheck
            .Run(folder, GameContent.Types)
            .Where(problem => problem.Message.Contains("used by nothing"))
            .Select(problem => problem.Message);

        Assert.Equal(
            [
                "'sprites/icons/icon_spare' is used by nothing",
                "the text 'ITEM_NAME_no_such_item' is used by nothing",
                "the text 'SPARE_TEXT' is used by nothing",
            ],
            unused.Order()
        );
    }
}
