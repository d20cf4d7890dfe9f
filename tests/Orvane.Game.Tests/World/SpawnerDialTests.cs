using Orvane.Game.World.Widgets;

namespace Orvane.Game.Tests.World;

public sealed class SpawnerDialTests : WorldTest
{
    [Fact]
    public void An_empty_spawner_dial_lies_beneath_the_hero_bar_and_fades_while_the_hero_stands_behind_it()
    {
        Game.Teleport(Slimes.Transform.Position + Vector3.Right * 14).KillAll(Slimes).Run(1);
        var canvas = Game.Get<DynamicWorldCanvas>().Object;
        var dial = canvas.FindAllBelow<SpawnerView>().Single(view => view.Object.FindAllBelow<Label>().Exists(Shows));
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

    private static bool Shows(Label label) => label.Object.IsActiveInTree && label.Text.Length > 0;
}
