using Orvane.Game.Player;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Widgets;

namespace Orvane.Game.Tests.World;

public sealed class WorldLabelLayoutTests
{
    private const double FightSeconds = 6;
    private const int BlowsToKill = 3;

    [Fact]
    public void In_a_crowded_fight_no_text_lies_over_another_or_over_a_bar_or_the_hero()
    {
        using var game = TestGame.Start();
        // The island's biggest pack, with a hero that fells one in a few blows and gains from each.
        game.JoinCrowdedFight(BlowsToKill);

        var (mostTexts, mostBars, gains, fadedOverHero, banners) = (0, 0, 0, 0, 0);
        var banner = game.Get<WeaponRewardView>();
        var (end, found) = (Clock.Time + FightSeconds, Clock.Time + FightSeconds / 2);
        while (Clock.Time < end)
        {
            // An item found in the thick of it: its banner must find room among the numbers too.
            if (Clock.Time >= found)
            {
                banner.Setup(game.Get<PlayerModel>().Items[0], previousLevel: 0, upgrade: false);
                found = double.MaxValue;
            }
            game.Step();
            var texts = WorldLabel
                .Live.Where(label => label.IsShown && label.Object != banner.Object)
                .Select(Words)
                .OfType<UiBox>()
                .ToList();
            if (Shown(banner.Object) is { } words)
            {
                texts.Add(words);
                banners++;
            }
            var bars = Bars(game).ToList();
            var hero = HeroOnScreen.Body(Camera.Main!, game.Hero)!.Value;
            mostTexts = Math.Max(mostTexts, texts.Count);
            mostBars = Math.Max(mostBars, bars.Count);
            gains += WorldLabel.Live.Count(label =>
                label.IsShown && label.Object.Name == "StatGains" && Words(label) is not null
            );
            for (var one = 0; one < texts.Count; one++)
            {
                for (var other = 0; other < one; other++)
                    Assert.True(texts[one].Intersect(texts[other]).IsEmpty, $"{texts[one]} lies over {texts[other]}");
                foreach (var bar in bars)
                    Assert.True(texts[one].Intersect(bar).IsEmpty, $"{texts[one]} lies over the bar at {bar}");
                Assert.True(texts[one].Intersect(hero).IsEmpty, $"{texts[one]} lies over the hero at {hero}");
            }
            // An enemy's bar that lies over the hero fades at once, so the hero reads through it; the hero's never does.
            foreach (var (bar, box) in EnemyBars(game).Where(pair => !pair.Box.Intersect(hero).IsEmpty))
            {
                Assert.True(bar.Alpha < 1, $"The bar at {box} lies over the hero at {hero} unfaded");
                fadedOverHero++;
            }
            Assert.Equal(1, game.Hero.HealthBar!.Alpha);
            foreach (var icons in Icons(game))
                Assert.True(icons.Intersect(hero).IsEmpty, $"The icons at {icons} lie over the hero at {hero}");
            for (var one = 0; one < bars.Count; one++)
            for (var other = 0; other < one; other++)
                Assert.True(
                    bars[one].Intersect(bars[other]).IsEmpty,
                    $"The bar at {bars[one]} lies over {bars[other]}"
                );
        }

        // The fight was a crowded one: several bars at once, and hit numbers and gains among them.
        Assert.InRange(mostBars, 4, int.MaxValue);
        Assert.InRange(mostTexts, 3, int.MaxValue);
        Assert.InRange(gains, 1, int.MaxValue);
        Assert.InRange(fadedOverHero, 1, int.MaxValue);
        Assert.InRange(banners, 1, int.MaxValue);
    }

    private static UiBox? Words(WorldLabel label) => label.Footprint();

    // The words of the banner that can be seen, however it is faded on the way down to them.
    private static UiBox? Shown(SceneObject banner) =>
        banner
            .FindAllBelow<Label>()
            .Where(label => label.IsLive && label.Text.Length > 0 && Alpha(label.Object, banner) * label.Alpha > 0.02f)
            .Select(ScreenBoxes.Words)
            .Aggregate((UiBox?)null, (all, one) => all is { } some ? ScreenBoxes.Union(some, one) : one);

    private static float Alpha(SceneObject node, SceneObject top) =>
        (node.Find<Fader>()?.Alpha ?? 1) * (node == top || node.Parent is not { } parent ? 1 : Alpha(parent, top));

    private static IEnumerable<(HealthBar Bar, UiBox Box)> EnemyBars(TestGame game) =>
        game.Find("WorldWidgets")
            .FindAllBelow<HealthBar>()
            .Where(bar => bar.IsLive && !bar.IsCovered && bar.IsEnemys)
            .Select(bar => (bar, Box(bar)));

    // The icons beside each bar in sight, where they show: what its creature resists, and what it drops.
    private static IEnumerable<UiBox> Icons(TestGame game) =>
        game.Find("WorldWidgets")
            .FindAllBelow<HealthBar>()
            .Where(bar => bar.IsLive && !bar.IsCovered)
            .SelectMany(bar =>
                new[] { "Resists", "Drops" }.Select(name => bar.Object.FindDescendant(name)!.Get<Label>())
            )
            .Where(label => label.IsLive && label.Text.Length > 0 && label.Alpha > 0)
            .Select(ScreenBoxes.Words);

    // Each bar shown, with every text of it that shows: its health, its resists, and its drops where it shows them.
    private static IEnumerable<UiBox> Bars(TestGame game) =>
        game.Find("WorldWidgets").FindAllBelow<HealthBar>().Where(bar => bar.IsLive && !bar.IsCovered).Select(Box);

    private static UiBox Box(HealthBar bar) =>
        bar
            .Object.FindAllBelow<Label>()
            .Where(label => label.IsLive && label.Text.Length > 0 && label.Alpha > 0)
            .Select(ScreenBoxes.Words)
            .Aggregate(bar.Rect.ScreenBounds, ScreenBoxes.Union);
}
