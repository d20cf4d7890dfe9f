using Orvane.Game.Player;
using Orvane.Game.Services.Cheats;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Gates;
using Orvane.Game.World.Spawners;

namespace Orvane.Desktop.Tests;

public sealed class IslandFightPictureTests
{
    private const int IslandCount = 10;

    // Long enough for the island's banner to go and for the creatures to close in and trade blows.
    private const double FightSeconds = 4.5;

    [Fact]
    public void A_fight_on_every_island_is_drawn()
    {
        using var game = TestGame.Start();
        using var window = new TestWindow();
        var player = game.Get<PlayerModel>();
        game.Get<CheatsModel>().GodMode = true;
        foreach (var gate in game.Get<GatesModel>().GateCores)
            gate.Open();

        // Once the furthest island has been set foot on, no arrow points on to it.
        player.SetCurrentLocation(IslandCount);

        for (var number = 1; number <= IslandCount; number++)
        {
            var spawner = Typical(game, number);
            game.Teleport(spawner.Transform.Position).Step();
            player.SetCurrentLocation(number);
            game.Run(FightSeconds);

            var picture = $"island-{number:00}";
            Assert.True(spawner.AnyoneAlive, $"Nobody is left to fight for {picture}.");
            Assert.NotNull(game.Hero.CurrentTarget);
            window.Screenshot(picture);
        }
    }

    // Halfway along the island's road: neither its first creatures nor its boss.
    private static EnemySpawner Typical(TestGame game, int number)
    {
        var road = game.Get<EnemiesModel>()
            .Spawners.Where(spawner =>
                spawner.Config is { IsEvent: false, IsVip: false } config && config.LocationNumber == number
            )
            .OrderBy(spawner => spawner.Config.OptimumTime)
            .ToList();
        Assert.NotEmpty(road);
        return road[road.Count / 2];
    }
}
