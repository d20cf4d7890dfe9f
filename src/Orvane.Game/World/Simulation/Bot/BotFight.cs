using Orvane.Game.World.Simulation.Estimates;
using Orvane.Game.World.Spawners;
using Orvane.Game.World.Spawners.Rewards;

namespace Orvane.Game.World.Simulation.Bot;

/// <summary>Applies the outcome of one clear: health, islands, rewards, time and cooldowns.</summary>
public sealed class BotFight(SimulationSystem system, AutoPlayBot bot)
{
    private const double StrongLoss = 0.1f;

    // Of the whole scene, as a last boss that a save has already beaten is not among the started spawners.
    private readonly float lastBossTime = Scene
        .FindAll<EnemySpawner>()
        .Select(spawner => spawner.Config.OptimumTime)
        .DefaultIfEmpty()
        .Max();

    /// <summary>Raised as a fight begins, before it changes anything.</summary>
    public event Action<SpawnerData>? Starting;

    /// <summary>Raised with the number of each island that a fight opens, once the fight is over.</summary>
    public event Action<int>? IslandUnlocked;

    /// <summary>Raised as a fight ends, when its time has passed.</summary>
    public event Action<SpawnerData>? Finished;

    private SimulationConfig Config => system.Config;

    public bool IsLastBoss(EnemySpawner spawner) => spawner.Config.OptimumTime == lastBossTime;

    public void SimulateFightWithSpawner(SpawnerData? best)
    {
        if (best is null)
            return;

        Starting?.Invoke(best);
        var (spawner, tally) = (best.Spawner, bot.Tally);
        var moveTime = bot.Choice.GetMoveTime(best, tally.CurrentPosition);
        system.Player.Unit.Heal(best.HealthDelta);
        (tally.CurrentPosition, tally.CurrentSpawner) = (spawner.Transform.Position, spawner);

        var opened = PassGate(best);
        if (IsLastBoss(spawner))
            Record($"Kill last boss at {(int)Config.CurrentPlaytime} / {lastBossTime}");
        for (var unit = 0; unit < spawner.Config.Count; unit++)
            App.ExecuteCommand(new GrantSpawnerAllRewardsCommand(spawner));

        if (Config.ShowMapVisualizer)
            system.Heatmap.UpdateHeatmapIncremental(tally.CurrentPosition);
        bot.Time.Play((float)(moveTime + best.FightTime));
        if (Config.IsLog)
            new ClearLog(system, spawner).LogSpawnerClear(best.HealthDelta, best.FightTime, moveTime);

        spawner.Cooldown = spawner.Config.DisableAfterFirstClear
            ? float.MaxValue
            : spawner.BaseCooldown * spawner.Config.Count;
        bot.Time.ApplyRegen(moveTime);
        Count(best, moveTime);

        foreach (var island in opened)
            IslandUnlocked?.Invoke(island);
        Finished?.Invoke(best);
    }

    // The gate itself opens only over real frames, which a run does not wait for.
    private List<int> PassGate(SpawnerData fight)
    {
        var (config, player) = (fight.Spawner.Config, system.Player);
        if (
            config.Gates is not [{ IsUnlocked: false, NextLocationNumber: var next }, ..]
            || next <= player.CurrentLocation.Number
        )
            return [];

        var minute = (int)Config.CurrentPlaytime;
        var ahead = (int)(100 - minute / config.OptimumTime * 100);
        var health = (fight.HealthDelta / system.Hero.MaxHealth * 100).Format();
        Record($"Unlock location {next} at {minute} / {config.OptimumTime} ({ahead}%, lost {health}% hp)");

        var opened = new List<int>();
        for (var island = next; island <= LastIslands.OpenedWith(next); island++)
        {
            player.UnlockLocation(island);
            player.SetCurrentLocation(island);
            opened.Add(island);
        }

        system.Worth.CurrentBoss = null;
        return opened;
    }

    private void Count(SpawnerData fight, double moveTime)
    {
        var tally = bot.Tally;
        tally.CountFight++;
        tally.TotalFightTime += fight.FightTime;
        tally.TotalMoveTime += moveTime;
        if (fight.HealthDelta / system.Hero.MaxHealth < -StrongLoss)
            tally.CountFightWithStrong++;
    }

    private void Record(FormattableString line) => Config.Log += $"{FormattableString.Invariant(line)}\n";
}
