using Orvane.Game.World.Simulation.Estimates;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Simulation.Bot;

/// <summary>
/// One whole run of the bot in the current game, which it uses up. Its ticks run back to back, because a real frame
/// would overwrite its simulated cooldowns.
/// </summary>
public sealed class BotRun
{
    private readonly SimulationSystem system = GameContext.Get<SimulationSystem>();
    private readonly Dictionary<EnemySpawner, FirstClear> cleared = [];
    private readonly BotReport report = new();

    private BotRun() { }

    private float Minute => system.Config.CurrentPlaytime;

    /// <summary>Plays until the last boss falls or the time is up.</summary>
    /// <param name="onProgress">Is told the minutes played, after every tick.</param>
    public static BotReport Play(BotSettings settings, Action<float>? onProgress = null) =>
        new BotRun().Run(settings, onProgress);

    private BotReport Run(BotSettings settings, Action<float>? onProgress)
    {
        settings.ApplyTo(system.Config);
        system.Config.IsRunning = true;
        system.ApplyUiVisibility();
        system.Bot.Fight.Starting += RecordFight;
        system.Bot.Fight.IslandUnlocked += RecordIsland;
        system.Bot.Fight.Finished += RecordWin;
        try
        {
            while (report.LastBossMinute is null && Minute < settings.Minutes)
            {
                system.Bot.Tick();
                onProgress?.Invoke(Minute);
            }
        }
        finally
        {
            system.Config.IsRunning = false;
            system.SetUiDisabled(false);
            system.Bot.Fight.Starting -= RecordFight;
            system.Bot.Fight.IslandUnlocked -= RecordIsland;
            system.Bot.Fight.Finished -= RecordWin;
        }

        report.Minutes = Minute;
        return report;
    }

    private void RecordIsland(int island) => report.Islands.TryAdd(island, Minute);

    private void RecordFight(SpawnerData fight)
    {
        if (!cleared.TryGetValue(fight.Spawner, out var first))
            report.FirstClears.Add(first = cleared[fight.Spawner] = Describe(fight));

        first.Clears++;
    }

    // Counted when the fight is over, as a player sees the gate open only after the boss has fallen.
    private void RecordWin(SpawnerData fight)
    {
        if (system.Bot.Fight.IsLastBoss(fight.Spawner))
            report.LastBossMinute = Minute;
    }

    private FirstClear Describe(SpawnerData fight)
    {
        var config = fight.Spawner.Config;
        return new FirstClear(
            config.Key,
            config.LocationNumber,
            IsBoss: config.Gates.Count > 0 || system.Bot.Fight.IsLastBoss(fight.Spawner),
            config.OptimumTime,
            fight.FightTime,
            Math.Max(0, -fight.HealthDelta / system.Hero.MaxHealth),
            system.Bot.Snapshots.Describe()
        );
    }
}
