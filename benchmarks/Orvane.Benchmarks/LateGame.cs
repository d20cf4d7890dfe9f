using Orvane.Engine.Storage;
using Orvane.Game.Player;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.Services.Cheats;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Spawners;
using Orvane.Testing;

namespace Orvane.Benchmarks;

/// <summary>
/// A game well on its way: every gate open, every island fighting, five weapons and armour worn, the rest of the
/// equipment in the bag and a high VIP level. It is made once on disk, so that the real program can start from it too.
/// </summary>
internal static class LateGame
{
    private const float FightRadius = 15;

    private static readonly string[] Worn =
    [
        "frost_lance",
        "thunder_hammer",
        "sunblade",
        "coral_staff",
        "horned_helm",
        "tide_kite",
    ];

    /// <summary>Plays a new game into a late one, and leaves its save in the folder.</summary>
    public static void Create(string folder)
    {
        using var game = Open(folder).Launch();
        var player = game.Get<PlayerModel>();
        var cheats = game.Get<CheatsModel>();
        cheats.GodMode = true;
        cheats.UnlockItemSlots();
        foreach (var key in Worn)
            player.AddItem(
                new(player.Lifetime, game.Get<ItemsProvider>().Get(key)) { Level = 1 },
                fromSave: false,
                applySilently: true
            );
        cheats.GiveAllEquipment();
        cheats.LevelUpItems(9);
        cheats.UnlockAllGates();
        game.ReachVip(7).Run(10);
        game.Quit();
    }

    /// <summary>The late game in the folder, yet to be launched.</summary>
    public static TestGame Open(string folder) =>
        TestGame.Prepare(options => options with { Data = new DataFolder(folder) });

    /// <summary>
    /// Takes the hero to the crowdedest place in the world and gathers the units there round it, with health enough to
    /// go on fighting for as long as the fight is timed.
    /// </summary>
    public static void EnterFight(TestGame game)
    {
        game.Get<CheatsModel>().GodMode = true;
        var units = Scene.FindAll<EnemyUnit>().Where(unit => !unit.IsDead && !unit.IsStatic).ToList();
        var place = units
            .Select(unit => unit.Transform.Position)
            .MaxBy(place => units.Count(unit => Vector3.Distance(unit.Transform.Position, place) < FightRadius));
        game.Teleport(place);
        var around = 0;
        foreach (var unit in units.Where(unit => Vector3.Distance(unit.Transform.Position, place) < FightRadius))
        {
            var health = unit.FindStat(StatType.Health)!;
            health.BaseValue = unit.CurrentHealth = 2e6;
            health.UpdateValue();
            var angle = around++ * 2.4f;
            unit.Agent.Warp(place + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (2 + around % 3));
        }
        game.Run(2);
        Console.Error.WriteLine($"A fight against {around} units at {place}.");
    }
}
