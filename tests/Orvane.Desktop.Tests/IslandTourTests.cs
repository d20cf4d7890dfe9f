/*
 * Moves a second camera from island to island in a running game, photographs each one and holds
 * the draw calls of world and interface together between 10 and 150.
 */
using Orvane.Engine.Islands;

namespace Orvane.Desktop.Tests;

public sealed class IslandTourTests
{
    private const int MostDrawCalls = 150;

    [Fact]
    public void Every_island_is_drawn_without_errors_and_within_the_draw_call_budget()
    {
        using var game = TestGame.Start().Run(1);
        using var window = new TestWindow();
        window.Screenshot("start");
        var main = Camera.Main!;
        var tourist = new SceneObject("Tourist").Add(new Camera { Depth = main.Depth + 1 });
        tourist.Transform.Rotation = main.Transform.Rotation;

        var islands = Scene.FindAll<Island>();
        Assert.NotEmpty(islands);
        foreach (var (index, island) in islands.Index())
        {
            // The main camera's offset from its focus, added to the island's centre, frames each
            // island just as the main camera frames its focus.
            tourist.Transform.Position = island.Layout.Bounds.Centre + main.Transform.Position - main.Focus;
            window.Screenshot($"island_{index + 1:00}");
            Assert.InRange(window.Window.WorldCost.DrawCalls + window.Window.InterfaceDrawCalls, 10, MostDrawCalls);
        }
    }
}
