using Orvane.Game.Player;
using Orvane.Game.Player.Items;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Gates;

namespace Orvane.Testing;

// A game far along the road, for checks that want a save with something in every branch.
public sealed partial class TestGame
{
    /// <summary>
    /// Opens every gate, hands over every item at the given level, fights through every ordinary spawner once, reaches
    /// VIP and fills the purse. Then plays on for a while, so that timers, mails and the live event have moved on.
    /// </summary>
    public TestGame AdvanceToLateGame(int itemLevel = 5, int vipLevel = 5)
    {
        foreach (var gate in Get<GatesModel>().GateCores.OrderBy(gate => gate.NextLocationNumber))
            gate.Open();
        Run(1);
        foreach (var item in Get<ItemsProvider>().Items)
            Give(item.Key, itemLevel);
        foreach (var spawner in Get<EnemiesModel>().Spawners.Where(spawner => spawner.Config is { IsEvent: false }))
            KillAll(spawner);
        ReachVip(vipLevel);
        Get<PlayerModel>().Gems += 25_000;
        return Run(6);
    }
}
