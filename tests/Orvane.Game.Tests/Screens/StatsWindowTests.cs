/*
 * Checks the stats window by driving a running game through clicks and reading the labels on
 * screen. One test compares the listed rows and a few values with expectations, then changes a
 * hero stat and reopens the window. The other clicks each stat row in two languages and checks the
 * popup it opens.
 */
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.StatsWindow;

namespace Orvane.Game.Tests.Screens;

public sealed class StatsWindowTests
{
    [Fact]
    public void Stats_are_listed_with_the_special_ones_last_and_follow_the_hero()
    {
        using var game = TestGame.Start().Click("StatsButton").Step(2);
        var rows = game.Find("StatsWindow/Rows").Children.Select(row => row.Name).ToList();
        // The separator at index 22 of 29 leaves 22 rows above it and 6 below.
        Assert.Equal((29, 22), (rows.Count, rows.IndexOf("Separator")));
        Assert.DoesNotContain("Lifesteal", rows);
        Assert.Equal(("100", "100%"), (ValueOf("Health"), ValueOf("CutDamagePercent")));
        Assert.EndsWith("(8%)", ValueOf("CritChance"));

        game.Click("StatsWindow/Close");
        var bonus = new StatModifier
        {
            Name = "test",
            ModifierType = ModifierType.PreAdditivePostMultiplicative,
            Value = 0.1f,
        };
        game.Hero.FindStat(StatType.Health)!.AddModifier(bonus);
        game.Click("StatsButton").Step(2);
        // A modifier of 0.1 on a health of 100 gives 110, and the label adds the gain as a green
        // +10%.
        Assert.Equal("110 <color=#00FF88>+10%</color>", ValueOf("Health"));

        string ValueOf(string stat) => game.Find($"Rows/{stat}/Value").Get<Label>().Text;
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_stat_is_explained(string locale)
    {
        using var game = TestGame.Start();
        Texts.Locale = locale;
        game.Click("StatsButton").Run(0.4).AssertReadable(game.Find("StatsWindow"));

        foreach (var row in game.Find("StatsWindow").FindAllBelow<PlayerStatView>())
        {
            game.Click(row).Step(2).AssertReadable(game.Find("Popups"));
            Assert.Equal(Texts.Get($"STAT_{row.Object.Name}"), game.TextOf("Popups/Title"));
            game.Click("Popups/Close");
        }
    }
}
