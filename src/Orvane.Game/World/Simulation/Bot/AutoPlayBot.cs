using Orvane.Game.World.Simulation.Estimates;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Simulation.Bot;

/// <summary>
/// Plays the game to measure its pace. A tick is the walk to the most worthwhile spawner and the whole fight there,
/// settled by estimate. What it wins is granted for real, to the save that the game has open.
/// </summary>
public sealed class AutoPlayBot
{
    // Weighing the rewards is the costly part, and their worth settles down after the start.
    private const int FightsAlwaysWeighed = 100;
    private const int FightsBetweenWeighings = 20;

    private readonly SimulationSystem system;

    public AutoPlayBot(SimulationSystem system, IReadOnlyList<EnemySpawner> spawners)
    {
        this.system = system;
        Time = new BotTime(system, spawners);
        Benefits = new BenefitProbe(system);
        Paths = new SpawnerPaths(spawners);
        Choice = new SpawnerChoice(system, Tally, Paths);
        Fight = new BotFight(system, this);
        Snapshots = new BotSnapshots(system);
        Ads = new BotAds(system);
        LifeCycle = new BotLifeCycle(system.Config, Time);
    }

    public BotTally Tally { get; } = new();
    public BotTime Time { get; }
    public BenefitProbe Benefits { get; }
    public SpawnerPaths Paths { get; }
    public SpawnerChoice Choice { get; }
    public BotFight Fight { get; }
    public BotSnapshots Snapshots { get; }
    public BotAds Ads { get; }
    public BotLifeCycle LifeCycle { get; }

    public void Tick()
    {
        if (system.Config.CurrentPlaytime == 0)
            Time.ResetCooldowns();

        Survey(weighRewards: Tally.CountFight < FightsAlwaysWeighed || Tally.CountFight % FightsBetweenWeighings == 0);
        Fight.SimulateFightWithSpawner(ChooseOrWait());
        Time.ProcessDeath();
        Snapshots.MakeSnapshot();
        Ads.ProcessSimulateAds();
        LifeCycle.CheckLifeCycle();
    }

    /// <summary>Where the bot would go from where the hero really stands. As in a tick, items evolve and time may pass.</summary>
    public EnemySpawner? GetBestSpawnerForInfo()
    {
        Tally.CurrentPosition = system.Player.Unit.Transform.Position;
        Survey(weighRewards: true);
        return ChooseOrWait()?.Spawner;
    }

    private void Survey(bool weighRewards)
    {
        system.Fights.Rebuild();
        system.Fights.ProcessInventory();
        if (weighRewards)
            Benefits.CalculateStatBenefit();
        system.Spawners.CalculateSpawnerData(forGPMBot: false);
    }

    private SpawnerData? ChooseOrWait()
    {
        var best = Choice.FindBestSpawner();
        if (best is null)
            Time.Play(BotTime.Minute);
        return best;
    }
}
