/*
 * Builds one coloured text about a clear and logs it in a single call. LogSpawnerClear lays out
 * the lines, and its helpers fill them from the live hero, the bot's tally and the spawner.
 * BotFight calls it after the heal, the rewards and the passing of time, but before it sets the
 * cooldown, applies the regen of the walk and counts the fight, so the figures show that state in
 * between.
 */
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation.Estimates;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Simulation.Bot;

/// <summary>The log entry for one clear.</summary>
internal sealed class ClearLog(SimulationSystem system, EnemySpawner spawner)
{
    public void LogSpawnerClear(double healthDelta, double fightTime, double moveTime)
    {
        var config = spawner.Config;
        FormattableString[] parts =
        [
            $"<color=cyan>═ CLEARED: {spawner.Object.Name} [{config.LocationNumber}] [{config.OptimumTime}] ═</color>\n",
            $"{Title("Time")} {Pace()}  ",
            $"{Title("Location")} {system.Player.CurrentLocation.Number} → Spawner L{config.LocationNumber}\n",
            $"{Title("Fight/Move")} {fightTime.Format()}/{moveTime.Format()} {Strengths()}  {Totals()}\n",
            $"{Title("HP")} {Health(healthDelta)}\n",
            $"{Title("Player")} HP={system.Hero.MaxHealth.Format()}  {Title("Rewards")} {Rewards()}\n",
            $"{Title("Rewards")} {system.Bot.Tally.CurrentPosition}\n",
            $"<color=cyan>╚═══════════════════════════════╝</color>",
        ];
        // Pace, Strengths and Totals return FormattableString rather than string so that the
        // invariant culture reaches their numbers too.
        Log.Info(string.Concat(parts.Select(FormattableString.Invariant)));
    }

    private static string Title(string name) => $"<color=yellow>{name}:</color>";

    private FormattableString Pace()
    {
        var (now, optimum) = (system.Config.CurrentPlaytime, spawner.Config.OptimumTime);
        // An optimum of 0 has no share; otherwise 30 against 40 prints 75%, in green as it is not
        // late.
        object share = optimum > 0 ? now / optimum * 100 : "N/A";
        return $"<color={(now <= optimum ? "green" : "orange")}>{(int)now}s / {(int)optimum}s ({share}%)</color>";
    }

    private FormattableString Strengths()
    {
        var dps = system.Fights.GetDpsAgainstSpawner(spawner, isFast: true) + 1;
        return $"PlayerDPS = {dps}  totalSpawnerHP = {spawner.TotalHealth * system.Fights.GetSimulationEnemyMultiplier()}";
    }

    private FormattableString Totals()
    {
        // The sums leave out the clear being logged, as BotFight counts it afterwards;
        // CountNeighbFight is raised earlier, when SpawnerChoice picks a stop.
        var tally = system.Bot.Tally;
        return $"fightT = {tally.TotalFightTime}  moveT = {tally.TotalMoveTime} countFight = {tally.CountFight} countNeigFight = {tally.CountNeighbFight} countFightWithStrong = {tally.CountFightWithStrong}";
    }

    private string Health(double delta)
    {
        // Current health already includes delta: -50 with a maximum of 200 prints a red -25%, then
        // what is left.
        var (health, max) = (system.Player.Unit.CurrentHealth, system.Hero.MaxHealth);
        return $"<color={(delta < 0 ? "red" : "green")}>{(delta / max * 100).Format()}%</color> → {(health / max * 100).Format()}% ({health.Format()}/{max.Format()})";
    }

    private string Rewards()
    {
        var item = spawner.Config.ItemReward is { } reward ? $"[{reward.AssetName}] " : "";
        var text = string.Concat(spawner.Config.StatRewards.Select(Describe)) + item;
        return text.Length > 0 ? text : "none";
    }

    private string Describe(StatModifier drop)
    {
        // Without such a stat on the hero, both brackets stay empty.
        var stat = system.Player.Unit.FindStat(drop.StatType);
        return FormattableString.Invariant(
            $"{drop.StatType}+{((double)drop.Value).Format()} [{stat?.FastValue}]    cntMod = [{stat?.Modifiers.Count})]"
        );
    }
}
