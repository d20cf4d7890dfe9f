using System.Globalization;

namespace Orvane.Game.Tests.Core;

public sealed class CultureTests
{
    private static readonly string[] Screens =
    [
        "StatsButton",
        "ItemsButton",
        "ShopButton",
        "VipButton",
        "PassButton",
        "MailButton",
        "SettingsButton",
    ];

    [Fact]
    public void The_game_plays_and_reads_the_same_under_a_German_a_Turkish_and_the_invariant_culture()
    {
        var invariant = Play("");

        foreach (var culture in new[] { "de-DE", "tr-TR" })
            Assert.Equal(invariant, Play(culture));
    }

    /// <summary>Every text shown on the way through a late game, its screens and a restart after hours away.</summary>
    private static List<string> Play(string culture)
    {
        // The content is read afresh, so that its numbers are parsed under the culture too.
        using var game = TestGame
            .Prepare(options => options with { Content = ContentFolder.Open() })
            .InCulture(CultureInfo.GetCultureInfo(culture))
            .Launch()
            .AdvanceToLateGame();
        var shown = new List<string>();
        foreach (var screen in Screens)
        {
            game.Click(screen).Run(1);
            shown.Add($"{screen}: {Shown()}");
            game.Press(Key.Escape).Run(1);
        }
        game.Steer(Vector2.UnitX, 10).Restart(TimeSpan.FromHours(3)).Run(2);
        shown.Add($"after a restart: {Shown()}");
        return shown;
    }

    private static string Shown() =>
        string.Join(
            " | ",
            Scene.FindAll<Label>().Where(label => label.Object.IsActiveInTree).Select(label => label.Text)
        );
}
