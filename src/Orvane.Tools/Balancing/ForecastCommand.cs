/*
 * Runs one forecast from the command line and prints it as a table of steps, then the event plan
 * as indented JSON. A shared helper supplies the defaults that the help texts quote and that the
 * tuning options start from, while Run adds a new helper to a scene object and lays the parsed
 * values over it. BuildForecast comes after every setting and before Snapshots and EventPlan are
 * read.
 */
using System.CommandLine;
using Orvane.Desktop;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Game.Core.Formatting;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Forecast;

namespace Orvane.Tools.Balancing;

/// <summary>Forecasts an event for a save, and prints the steps and the plan.</summary>
public sealed class ForecastCommand : ScratchGameCommand
{
    private const int MostMinutes = 100_000;

    /// <summary>
    /// Static, since the initialisers of the option fields below read it, and those cannot refer to
    /// instance fields.
    /// </summary>
    private static readonly ForecastHelper Defaults = new();

    private readonly Option<int?> minutes = NumberOption.Create(
        "--minutes",
        $"How far to look ahead; {Defaults.MinutesAhead} by default.",
        1,
        MostMinutes
    );
    private readonly Option<int?> step = NumberOption.Create(
        "--step",
        $"Minutes between steps; {Defaults.StepMinutes} by default.",
        1,
        MostMinutes
    );
    private readonly Option<StatType[]> rewardStats = EnumOptions.Many<StatType>(
        "--reward-stat",
        "STAT",
        "A stat that bosses may drop; repeat for more."
    );
    private readonly ForecastOptions tuning = new(Defaults);

    public ForecastCommand()
        : base("forecast", "Project the hero through an event, and print the enemies and rewards to match.")
    {
        AddOptions([minutes, step, rewardStats, .. tuning.Options]);
        Validators.Add(tuning.Validate);
    }

    protected override bool Run(ParseResult parsed)
    {
        var helper = new SceneObject(nameof(ForecastHelper)).Add<ForecastHelper>();
        helper.MinutesAhead = parsed.GetValue(minutes) ?? helper.MinutesAhead;
        helper.StepMinutes = parsed.GetValue(step) ?? helper.StepMinutes;
        // Both null and an empty array fail this pattern, so the helper keeps its own stats unless
        // at least one is named.
        if (parsed.GetValue(rewardStats) is [_, ..] stats)
            helper.RewardAllowedStats = [.. stats];
        (helper.AutoBalanceInput, helper.EnemyPresets) = tuning.Read(parsed);

        helper.BuildForecast();
        Terminal.WriteTable(
            ["Minute", "Island", "Health", "Per minute", "Best DPS", "Golem", "Boss", "Grand boss", "Reward"],
            helper.Snapshots.Select(Describe)
        );
        Console.WriteLine(Json.Write(helper.EventPlan, indented: true));
        return true;
    }

    /// <summary>
    /// The cells must line up with the nine headings in Run: five fixed ones, three from Enemies
    /// and the reward. Enemies therefore has to hold the golem, the boss and the grand boss, in
    /// that order.
    /// </summary>
    private static string[] Describe(ForecastSnapshotExtended step) =>
        [
            $"{step.Snapshot.Playtime}",
            $"{step.Snapshot.Location}",
            step.Snapshot.StatOf(StatType.Health).Value.Format(),
            step.Snapshot.StatOf(StatType.Health).CurrentGpm.Format(),
            step.Snapshot.DpsData.Max(dps => dps.Value).Format(),
            .. step.Enemies.Select(enemy => $"{enemy.Health.Format()} hp, {enemy.Damage.Format()} dmg"),
            step.HasReward ? $"{step.RewardValue.Format()} {step.RewardStatType}" : "none",
        ];
}
