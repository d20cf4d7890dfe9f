using Orvane.Game.Player.Stats;
using Orvane.Game.Services.Cheats;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Gates;
using Orvane.Game.World.Spawners;

namespace Orvane.Testing;

// A crowded fight to look at: many bars, hits and gains on screen at once.
public sealed partial class TestGame
{
    /// <summary>
    /// Puts an unbeatable hero, with every gate open, in the first island's biggest pack, striking hard enough to fell
    /// one of its creatures in that many blows. Gives the pack.
    /// </summary>
    public EnemySpawner JoinCrowdedFight(int blowsToKill)
    {
        Get<CheatsModel>().GodMode = true;
        foreach (var gate in Get<GatesModel>().GateCores)
            gate.Open();
        var pack = Get<EnemiesModel>()
            .Spawners.Where(spawner => spawner.Config is { IsEvent: false, IsVip: false, LocationNumber: 1 })
            .MaxBy(spawner => spawner.MaxCount)!;
        Teleport(pack.Transform.Position).Step();
        var blow = pack.FirstUnit.GetStatValue(StatType.Health) / blowsToKill;
        foreach (var type in new[] { StatType.CutDamageFlat, StatType.StabDamageFlat, StatType.BuckshotDamageFlat })
        {
            var stat = Hero.FindStat(type)!;
            stat.BaseValue = blow;
            stat.UpdateValue();
        }
        return pack;
    }
}
