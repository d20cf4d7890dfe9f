using Orvane.Game.Player;
using Orvane.Game.Player.Hero;
using Orvane.Game.Player.Stats;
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

    private const double TargetSeconds = 3;
    private const int BlowsToKill = 4;
    private const int BlowsToFall = 40;
    private const double StartingHealth = 100;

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
            MatchTheHeroTo(game.Hero, spawner.FirstUnit);
            game.Teleport(spawner.Transform.Position).Step();
            player.SetCurrentLocation(number);
            game.Run(FightSeconds);

            // Between two kills the hero may be looking for the next creature.
            var picture = $"island-{number:00}";
            game.WaitUntil(
                () => game.Hero.CurrentTarget is { IsDead: false },
                TargetSeconds,
                $"a creature to fight for {picture}"
            );
            window.Screenshot(picture);
        }
    }

    // A hero grown as far as the island asks: a few blows fell a creature, and its own blows are felt.
    private static void MatchTheHeroTo(PlayerUnit hero, EnemyUnit enemy)
    {
        var blow = enemy.GetStatValue(StatType.Health) / BlowsToKill;
        foreach (var type in new[] { StatType.CutDamageFlat, StatType.StabDamageFlat, StatType.BuckshotDamageFlat })
            SetBase(type, blow);
        SetBase(StatType.Health, Math.Max(StartingHealth, enemy.GetStatValue(StatType.Damage) * BlowsToFall));
        hero.CurrentHealth = hero.GetStatValue(StatType.Health);

        void SetBase(StatType type, double value)
        {
            var stat = hero.FindStat(type)!;
            stat.BaseValue = value;
            stat.UpdateValue();
        }
    }

    // Halfway along the island's road, among creatures that come at the hero: neither its first nor its boss.
    private static EnemySpawner Typical(TestGame game, int number)
    {
        var road = game.Get<EnemiesModel>()
            .Spawners.Where(spawner =>
                spawner.Config is { IsEvent: false, IsVip: false, IsStatic: false } config
                && config.LocationNumber == number
            )
            .OrderBy(spawner => spawner.Config.OptimumTime)
            .ToList();
        Assert.NotEmpty(road);
        return road[road.Count / 2];
    }
}
