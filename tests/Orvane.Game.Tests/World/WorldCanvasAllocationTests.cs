using System.Reflection;
using Orvane.Game.Player;
using Orvane.Game.Player.Hero;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Widgets;

namespace Orvane.Game.Tests.World;

/// <summary>
/// What runs in every frame of a fight keeps the garbage collector out of it: the layout of the world's widgets and
/// texts, the fade of a place's marker over the hero, the warning on each enemy's bar and the steering.
/// </summary>
public sealed class WorldCanvasAllocationTests
{
    private const int Frames = 60;

    [Fact]
    public void A_crowded_fight_beside_a_dial_lays_out_its_widgets_without_allocating()
    {
        using var game = TestGame.Start();
        var pack = game.JoinCrowdedFight(blowsToKill: 3);
        game.Run(1.5);

        var canvas = game.Get<DynamicWorldCanvas>();
        var latePass = LateUpdateOf(canvas);
        var bars = canvas.Object.FindAllBelow<HealthBar>().Where(bar => bar.IsLive).ToList();
        var steering = UpdateOf(game.Get<Joystick>());
        Assert.NotEmpty(bars);
        Assert.Contains(WorldLabel.Live, label => label.IsShown && label.Footprint() is not null);

        Assert.Equal(0, Allocated(game, () => latePass()));
        Assert.Equal(0, Allocated(game, () => bars.ForEach(static bar => bar.RenderDanger())));
        Assert.Equal(0, Allocated(game, () => steering()));

        // A cleared spawner counts down under its dial, which fades where the hero stands behind it.
        game.KillAll(pack).Run(1);
        Assert.Contains(
            canvas.Object.FindAllBelow<SpawnerView>(),
            view => view.Object.IsActiveInTree && view.Object.FindAllBelow<Visual>().Any(part => part.IsLive)
        );
        Assert.Equal(0, Allocated(game, () => latePass()));
    }

    // What the action allocates over a number of frames, each one run after a frame of the game.
    private static long Allocated(TestGame game, Action action)
    {
        action();
        long bytes = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            game.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            action();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes;
    }

    private static Action LateUpdateOf(Component component) => Hook(component, "OnLateUpdate");

    private static Action UpdateOf(Component component) => Hook(component, "OnUpdate");

    private static Action Hook(Component component, string name) =>
        component
            .GetType()
            .GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate<Action>(component);
}
