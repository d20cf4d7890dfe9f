/*
 * Checks text lookup at run time and the content check that compares languages. Both tests build
 * small YAML folders in memory, with each language's texts spread over several files.
 */
using Orvane.Engine.Localisation;

namespace Orvane.Engine.Tests.Localisation;

public sealed class TextsTests : EngineTest
{
    [Fact]
    public void Texts_follow_the_language_and_fall_back_to_English()
    {
        UseContent(("text/en/a.yaml", "YES: Yes"), ("text/en/b.yaml", "NO: No"), ("text/ru/a.yaml", "YES: Да"));
        Texts.Locale = "en";
        var shown = "";
        Reaction.Start(Run.Lifetime, () => shown = $"{Texts.Get("YES")} {Texts.Get("NO")} {Texts.Get("MAYBE")}");
        Assert.Equal("Yes No MAYBE", shown);

        Texts.Locale = "ru";
        // The reaction runs again in the next frame, not at the assignment, so the new language
        // shows only after a step.
        Step();

        Assert.Equal("Да No MAYBE", shown);
        Assert.Equal(["en", "ru"], Texts.Locales);
        // MAYBE was looked up under both languages, yet only one error is expected.
        Assert.Contains("MAYBE", Assert.Single(TakeErrors()));
    }

    [Theory]
    [InlineData("A: a", "", "text/en/a.yaml:1: 'A' has no text in 'ru'")]
    [InlineData("", "A: a", "text/ru/a.yaml:1: 'A' has no text in 'en'")]
    [InlineData("A: a {value}", "A: a {number}", "text/ru/a.yaml:1: 'A' has other placeholders than in 'en'")]
    [InlineData("OK: again {0} {level}", "", "text/en/b.yaml:1: 'OK' is already written at text/en/a.yaml:1")]
    [InlineData("A: {value}", "", "text/en/a.yaml:1: 'A' must be a text; quote one that starts with a brace")]
    public void The_check_finds_languages_that_disagree(string english, string russian, string problem)
    {
        // OK has the same placeholders in a different order in the two languages, which must not
        // count as a problem, so the single one expected comes from the row's own texts.
        var folder = ContentFolder.Of(
            ("text/en/a.yaml", english),
            ("text/ru/a.yaml", russian),
            ("text/en/b.yaml", "OK: ok {0} {level}"),
            ("text/ru/b.yaml", "OK: да {level} {0}")
        );
        Assert.Equal(problem, Assert.Single(ContentCheck.Run(folder, new ContentTypes())).ToString());
    }
}
