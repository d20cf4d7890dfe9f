using Orvane.Game.World.Widgets;

namespace Orvane.Game.Tests.World;

public sealed class SpawnerDialTests : WorldTest
{
    [Fact]
    public void An_empty_spawner_dial_lies_beneath_the_hero_bar_and_fades_while_the_hero_stands_behind_it()
    {
        Game.Teleport(Slimes.Transform.Position + Vector3.Right * 14).KillAll(Slimes).Run(1);
        var canvas = Game.Get<DynamicWorldCanvas>().Object;
        var dial = ShownDial();
        var fader = dial.Object.Get<Fader>();
        var heroBar = Game.Hero.HealthBar!.Object;

        // The canvas draws its children in order, so whatever lies in the first layer is drawn under the bars.
        var layer = dial.Object.Parent!;
        Assert.Equal(canvas, layer.Parent);
        Assert.Equal(canvas, heroBar.Parent);
        Assert.True(layer.SiblingIndex < heroBar.SiblingIndex);
        Assert.Equal(1, fader.Alpha);

        Game.Teleport(Slimes.Transform.Position).Run(1);
        Assert.InRange(fader.Alpha, 0.1f, 0.2f);

        Game.Teleport(Slimes.Transform.Position + Vector3.Right * 14).Run(1);
        Assert.Equal(1, fader.Alpha);
    }

    [Fact]
    public void A_dial_stays_whole_while_the_hero_stands_beside_its_name()
    {
        Game.Teleport(Slimes.Transform.Position + Vector3.Right * 14).KillAll(Slimes).Run(1);
        var dial = ShownDial();
        var name = dial.Object.FindDescendant("Title")!.Get<Label>();

        Game.Teleport(Slimes.Transform.Position + Vector3.Right * 4).Run(1);

        var hero = HeroOnScreen.Body(Camera.Main!, Game.Hero)!.Value;
        // Within the name's rectangle, which is far wider than its words, but clear of the words and the dial.
        Assert.False(name.Rect.ScreenBounds.Intersect(hero).IsEmpty);
        Assert.True(ScreenBoxes.Words(name).Intersect(hero).IsEmpty);
        Assert.Equal(1, dial.Object.Get<Fader>().Alpha);
    }

    [Fact]
    public void A_dial_s_words_fade_while_a_health_bar_lies_over_them()
    {
        Game.Teleport(Slimes.Transform.Position + Vector3.Right * 14).KillAll(Slimes).Run(1);
        var dial = ShownDial();

        // The hero walks on past the spawner, so that its bar passes down over the dial's name and time.
        var (under, clear) = (0, 0);
        for (var step = 0; step <= 12; step++)
        {
            Game.Teleport(Slimes.Transform.Position + Vector3.UnitZ * 0.5f * step).Run(0.5);
            var bars = Bars(Game).ToList();
            foreach (var label in dial.Object.FindAllBelow<Label>().Where(Shows))
            {
                var words = ScreenBoxes.Words(label);
                if (bars.Exists(bar => !bar.Intersect(words).IsEmpty))
                {
                    Assert.Equal(0, label.Alpha);
                    under++;
                }
                else
                {
                    Assert.Equal(1, label.Alpha);
                    clear++;
                }
            }
        }
        Assert.InRange(under, 1, int.MaxValue);
        Assert.InRange(clear, 1, int.MaxValue);
    }

    private static IEnumerable<UiBox> Bars(TestGame game) =>
        game.Get<DynamicWorldCanvas>()
            .Object.FindAllBelow<HealthBar>()
            .Where(bar => bar.IsLive && !bar.IsCovered)
            .Select(bar =>
                bar.ShowsDrops && bar.DropsFootprint() is { } drops
                    ? ScreenBoxes.Union(bar.Footprint(), drops)
                    : bar.Footprint()
            );

    // The one dial on the canvas whose words show: that of the spawner just emptied.
    private SpawnerView ShownDial() =>
        Game.Get<DynamicWorldCanvas>()
            .Object.FindAllBelow<SpawnerView>()
            .Single(view => view.Object.FindAllBelow<Label>().Exists(Shows));

    private static bool Shows(Label label) => label.Object.IsActiveInTree && label.Text.Length > 0;
}
