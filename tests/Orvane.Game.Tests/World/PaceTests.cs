using Orvane.Game.Player;
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Gates;
using Orvane.Game.World.Portals;
using Orvane.Game.World.Simulation;
using Orvane.Game.World.Simulation.Bot;
using Orvane.Game.World.Spawners;
using Xunit.Abstractions;

namespace Orvane.Game.Tests.World;

/// <summary>The road through the shipped islands, as the bot plays it and as real frames bear it out.</summary>
public sealed class PaceTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Without_ads_or_purchases_the_islands_open_at_a_steady_pace_and_the_portal_fills(int seed)
    {
        using var game = TestGame.Start(options => options with { Seed = seed });
        var report = BotRun.Play(new BotSettings());
        output.WriteLine(string.Join(", ", report.Islands.Select(island => $"{island.Key}: {island.Value:0.0}")));
        output.WriteLine($"last boss: {report.LastBossMinute:0.0}");

        Assert.Equal(Enumerable.Range(2, 9), report.Islands.Keys);
        Assert.InRange(report.Islands[2], 4, 8);
        Assert.InRange(report.Islands[3], 0, 30);
        Assert.InRange(report.LastBossMinute ?? 0, 480, 1200);

        // The last two islands open together, so their common gate is one step, and the last boss is the last.
        float[] ends =
        [
            .. report.Islands.Where(island => island.Key != 10).Select(island => island.Value),
            .. new[] { report.LastBossMinute!.Value },
        ];
        var gates = ends.Select((end, index) => end - (index == 0 ? 0 : ends[index - 1])).ToList();
        for (var gate = 1; gate < gates.Count; gate++)
            Assert.True(
                gates[gate] <= 2.5 * gates[gate - 1],
                $"Gate {gate + 1} takes {gates[gate]:0.0} min after {gates[gate - 1]:0.0}."
            );

        // A fight by estimate brings no gem to the portal, so the bosses on the road must carry them all, in order.
        var stones = game.Get<Portal>().StoneCount;
        var spawners = game.Get<EnemiesModel>().Spawners.ToDictionary(spawner => spawner.Config.Key);
        Assert.Equal(
            Enumerable.Range(1, stones),
            report.BossWins.Select(win => spawners[win.Key].Config.PortalGemReward)
        );
    }

    [Fact]
    public void A_new_player_who_steers_by_hand_reaches_the_third_island_within_twice_the_bots_time()
    {
        float botMinutes;
        using (TestGame.Start())
            botMinutes = BotRun.Play(new BotSettings { Minutes = 60 }).Islands[3];

        using var game = TestGame.Start();
        var player = game.Get<PlayerModel>();
        var spawners = game.Get<EnemiesModel>()
            .Spawners.Where(spawner => spawner.Config is { IsVip: false, IsEvent: false, LocationNumber: <= 2 })
            .ToList();
        var thirdGate = game.Find("GateToIsland3").Get<Gate>();
        var failedAt = new Dictionary<EnemySpawner, double>();
        var beaten = new HashSet<EnemySpawner>();
        var start = Clock.Time;

        while (!thirdGate.IsUnlocked)
        {
            Assert.True(Clock.Time - start < 2 * botMinutes * 60, $"Still on island 2 after {Clock.Time - start:0} s.");
            if (!player.CanMove || game.Hero.CurrentHealth < game.Hero.GetStatValue(StatType.Health) / 2)
            {
                // Between fights a player waits for health to come back, and for the gates' cinematics.
                game.StopSteering().Run(1);
                continue;
            }

            // The next spawner up that the hero has yet to beat, unless it won there lately; else the hardest beaten one.
            var open = spawners
                .Where(spawner =>
                    spawner.AnyoneAlive
                    && spawner.Config.LocationNumber <= player.LastUnlockedLocation.Number
                    && Clock.Time - failedAt.GetValueOrDefault(spawner, double.MinValue) > 120
                )
                .ToList();
            var target =
                open.Where(spawner => !beaten.Contains(spawner)).MinBy(spawner => spawner.Config.OptimumTime)
                ?? open.MaxBy(spawner => spawner.Config.OptimumTime);
            if (target is null)
            {
                game.StopSteering().Run(1);
                continue;
            }

            var deaths = Deaths(game);
            var enemy = target.FirstUnit;
            var giveUp = Clock.Time + 180;
            while (!enemy.IsDead && Deaths(game) == deaths && Clock.Time < giveUp)
            {
                if (game.Hero.CurrentTarget == enemy)
                    game.StopSteering().Step();
                else
                    game.SteerTowards(enemy.Transform.Position);
            }
            if (enemy.IsDead)
                beaten.Add(target);
            else
                failedAt[target] = Clock.Time;
        }

        var minutes = (Clock.Time - start) / 60;
        output.WriteLine($"The gate to island 3 opened after {minutes:0.0} min; the bot took {botMinutes:0.0}.");
        game.WaitUntil(() => player.CanMove, 30).WalkTo(thirdGate.Exit.Position);
        Assert.Equal(3, player.CurrentLocation.Number);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_later_boss_falls_in_real_frames_to_the_hero_that_the_bot_sent_against_it(int seed)
    {
        List<FirstClear> wins;
        using (var game = TestGame.Start(options => options with { Seed = seed }))
        {
            var lastBoss = LastBoss(game).Config.Key;
            wins = [.. BotRun.Play(new BotSettings()).BossWins.Where(win => win.Island > 1 || win.Key == lastBoss)];
        }

        Assert.Equal(8, wins.Count);
        var lost = wins.Select(win => Fight(win, seed)).OfType<string>().ToList();
        Assert.True(lost.Count == 0, string.Join("\n", lost));
    }

    // The same seed plays the same run: this one stops just as the bot would walk to the boss.
    private string? Fight(FirstClear win, int seed)
    {
        using var game = TestGame.Start(options => options with { Seed = seed });
        BotRun.Play(new BotSettings { Minutes = win.Minute });
        // An item that evolved on the way shows what it became first; a player taps it away.
        for (var popup = 0; popup < 10 && game.IsShown("Popups/Evolve/Stage"); popup++)
            game.Run(1).Click("Popups/Evolve/Stage").Run(0.5);
        var boss = game.Get<EnemiesModel>().Spawners.Single(spawner => spawner.Config.Key == win.Key);
        var hero = game.Hero;
        Assert.Equal(win.Hero.StatOf(StatType.Health).Value, hero.GetStatValue(StatType.Health), 3);

        DressFor(game, boss);
        game.Teleport(boss.Transform.Position + new Vector3(0, 0, boss.Config.SpawnArea.Y / 2 + 3));
        hero.CurrentHealth = hero.GetStatValue(StatType.Health);
        game.WaitUntil(() => boss.AnyoneAlive, 5);
        var enemy = boss.FirstUnit;
        var deaths = Deaths(game);

        var (start, lowest, left) = (Clock.Time, 1.0, enemy.CurrentHealth);
        while (!enemy.IsDead && Deaths(game) == deaths && Clock.Time < start + 180)
        {
            left = Math.Max(0, enemy.CurrentHealth);
            if (hero.CurrentTarget == enemy)
                game.StopSteering().Step();
            else
                game.SteerTowards(enemy.Transform.Position);
            lowest = Math.Min(lowest, hero.CurrentHealth / hero.GetStatValue(StatType.Health));
        }

        var outcome =
            $"{win.Key} at {win.Minute:0.0} min, after {Clock.Time - start:0} s: health at worst {lowest:0%}, "
            + $"the boss left with {(enemy.IsDead ? 0 : left):0}; the bot reckoned {win.FightSeconds:0} s "
            + $"and {win.HealthLost:0%} of its health";
        output.WriteLine(outcome);
        if (!enemy.IsDead || Deaths(game) != deaths)
            return outcome;

        // Its gem comes with the kill; the last one fills the portal.
        var gems = game.Get<PlayerModel>().PortalGemsCollected;
        return gems == boss.Config.PortalGemReward ? null : $"{win.Key} brought gem {gems}.";
    }

    // The bot reckons a boss fight with the weapons of the damage type that does the most through the boss's armour.
    // For armour a player puts on, in each slot, the strongest piece that guards against the boss's blows.
    private static void DressFor(TestGame game, EnemySpawner boss)
    {
        var (player, simulation) = (game.Get<PlayerModel>(), game.Get<SimulationSystem>());
        simulation.Fights.Rebuild();
        simulation.Fights.CalcDifficultSpawner(boss);
        var type = simulation.Fights.GetBestArmorAgainstDps(boss)!.Type;
        var blows = boss.Config.WeaponType;
        List<ItemModel> loadout =
        [
            .. simulation.Hero.BestWeapons(type),
            .. player
                .Items.Where(item => item.IsArmor)
                .OrderByDescending(item =>
                    item.Config.DamageType == blows || item.Config.DamageType == WeaponType.Universal
                )
                .ThenByDescending(item => item.Armor)
                .DistinctBy(item => item.Config.SlotType),
        ];
        foreach (var item in player.EquippedItems.ToList())
            player.UnequipItem(item);
        foreach (var item in loadout)
            Assert.True(player.EquipItem(item), $"{item.Key} has no slot.");
    }

    private static int Deaths(TestGame game) =>
        game.Log.Count(entry => entry.Message.StartsWith("[Analytics] Report - player_die:"));

    private static EnemySpawner LastBoss(TestGame game) =>
        game.Get<EnemiesModel>().Spawners.MaxBy(spawner => spawner.Config.OptimumTime)!;
}
