/*
 * Follows the main road from the first island's spawners past its boss to the second island,
 * photographing the high points. The order matters: the boss's death unlocks the gate, the portal
 * and bridge follow, and only then are the second island's places visited.
 */
using Orvane.Game.Player;
using Orvane.Game.Services.Cheats;
using Orvane.Game.World.Gates;

namespace Orvane.Desktop.Tests;

public sealed class MainRoadPictureTests
{
    [Fact]
    public void The_high_points_of_the_first_two_islands_are_drawn()
    {
        using var game = TestGame.Start();
        using var window = new TestWindow();
        var (player, gate) = (game.Get<PlayerModel>(), game.Find("GateToIsland2").Get<Gate>());

        game.Get<CheatsModel>().GodMode = true;

        Visit("SunflowerHive", "road_hive");
        game.KillAll(game.Spawner("SunflowerHive")).Run(0.75);
        window.Screenshot("road_devour");
        Visit("BoarWallow", "road_elite");
        game.KillAll(game.Spawner("BoarWallow")).Run(0.6);
        window.Screenshot("road_new_item");

        Visit("MossGolem", "road_boss");
        game.KillAll(game.Spawner("MossGolem")).WaitUntil(() => gate.IsUnlocked).Run(0.8);
        window.Screenshot("road_gate");
        game.WaitUntil(() => game.IsShown("Portal/Stone1")).Run(0.6);
        window.Screenshot("road_gem");
        game.Run(2.4);
        window.Screenshot("road_portal");

        // The walk has to wait until the player may move again after the portal's scene.
        game.WaitUntil(() => player.CanMove).WalkTo(gate.Exit.Position);
        window.Screenshot("road_bridge");
        Assert.Equal(2, player.CurrentLocation.Number);
        Visit("OasisPalms", "road_oasis");
        Visit("SandSphinx", "road_sphinx");

        // Without god mode the hero left by the sphinx can fall; being back on island 1 within 60
        // seconds is taken as the revival.
        game.Get<CheatsModel>().GodMode = false;
        game.WaitUntil(() => player.CurrentLocation.Number == 1, 60).Run(0.5);
        window.Screenshot("road_revived");

        void Visit(string spawner, string picture)
        {
            // The offset sets the hero down beside the spawner instead of on top of it.
            game.Teleport(game.Spawner(spawner).Transform.Position + new Vector3(3, 0, 3)).Run(2.5);
            window.Screenshot(picture);
        }
    }
}
