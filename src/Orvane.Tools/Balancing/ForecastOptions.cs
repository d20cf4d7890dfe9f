/*
 * Declares the tuning options of a forecast, checks their combinations and turns a parsed command
 * line into the balance input and enemy presets. The constructor copies the defaults into two
 * fields, then pairs each option with a reader that writes its value into one of them. Validate
 * works out the values to come without running the readers, taking those fields for whatever was
 * left out, so it belongs before Read. Read then runs the readers and returns both fields.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Orvane.Desktop;
using Orvane.Game.Player.Combat;
using Orvane.Game.World.Forecast;

namespace Orvane.Tools.Balancing;

/// <summary>The options that tune a forecast's enemies and rewards. Each one left out keeps the inspector's value.</summary>
internal sealed class ForecastOptions
{
    private const float Most = 100_000;

    /// <summary>
    /// Filled alongside Options, one reader for each option. They run only in Read, so until then
    /// input and presets hold the defaults.
    /// </summary>
    private readonly List<Action<ParseResult>> readers = [];
    /// <summary>
    /// The options kept in fields are those that validation looks up or names; the others are
    /// created where they are added and known only to their readers.
    /// </summary>
    private readonly Option<float?> end = NumberOption.Create("--end-minute", "The grand boss's minute.", 1f, Most);
    private readonly Option<float?> lastBoss = NumberOption.Create(
        "--last-boss-minute",
        "The minute of the last boss before it.",
        0f,
        Most
    );
    private readonly Option<int?> bosses = NumberOption.Create(
        "--bosses",
        "How many, the grand boss included.",
        1,
        1000
    );
    private readonly Option<float?> gamma = NumberOption.Create(
        "--gamma",
        "Spaces the bosses; above 1, they crowd the start.",
        0.001f,
        Most
    );
    private readonly Option<int[]> bossMinutes = NumberOption.Many(
        "--boss-minute",
        "A boss's own minute, in place of the spacing; repeat for more.",
        0,
        (int)Most
    );
    private readonly Option<float?> growth = NumberOption.Create(
        "--growth",
        "The fraction that the enemies grow by in a minute.",
        -1f,
        1f
    );
    /// <summary>
    /// Read writes into these two in place, so what one parse sets would still be there in a second
    /// Read on the same instance.
    /// </summary>
    private ForecastAutoBalanceInput input;
    private ForecastEnemyPresets presets;

    public ForecastOptions(ForecastHelper defaults)
    {
        (input, presets) = (defaults.AutoBalanceInput, defaults.EnemyPresets);
        AddTimeline();
        AddEnemies();
        AddFights();
        Add(
            "--reward-minutes-min",
            "Minutes of farming that the first reward is worth.",
            value => input.RewardMinutesMin = value
        );
        Add(
            "--reward-minutes-max",
            "Minutes of farming that the last reward is worth.",
            value => input.RewardMinutesMax = value
        );
        Add(
            "--reward-minutes",
            "What every reward is worth while both of those are 0.",
            value => input.RewardMinutes = value
        );
    }

    // A golem or grand boss has no fallback for a fight of no length, and would be sized to no health at all.
    private const float ShortestFight = 1;

    public List<Option> Options { get; } = [];

    /// <summary>
    /// Refuses a timeline that puts a boss at or after the grand boss, or enemies that shrink to nothing before it, naming
    /// the option to change.
    /// </summary>
    public void Validate(CommandResult result)
    {
        // Neither check stops the other, so one run can report both errors.
        ValidateTimeline(result);
        ValidateGrowth(result);
    }

    // Enemies that shrink by the minute come to no health at some minute: a grand boss of no health is no fight.
    private void ValidateGrowth(CommandResult result)
    {
        // Health is taken to change linearly, as 1 + minute * growth. With a growth of -0.01 and
        // the grand boss at minute 120 that is 1 - 1.2 = -0.2, which is refused, and the message
        // names minute 100, from -1 / -0.01.
        var perMinute = NumberOption.Given(result, growth) ?? input.EnemyStatsGrowthPerMinute;
        var endMinute = NumberOption.Given(result, end) ?? input.EventEndMinute;
        // Zero growth gives 1 and returns here, so the division in the message has no zero
        // divisor.
        if (1.0 + endMinute * perMinute > 0)
            return;
        result.AddError(
            string.Create(
                CultureInfo.InvariantCulture,
                $"Option '{growth.Name}' shrinks the enemies to no health by minute {-1.0 / perMinute:0.##}; the "
                    + $"grand boss comes at minute {endMinute} ('{end.Name}'), and would be no fight."
            )
        );
    }

    private void ValidateTimeline(CommandResult result)
    {
        // A copy of the input as the readers would leave it, for the members that place the
        // bosses. Validation must not change input itself, which still serves as the fallback.
        var timeline = input with
        {
            EventEndMinute = NumberOption.Given(result, end) ?? input.EventEndMinute,
            EventLastBossMinute = NumberOption.Given(result, lastBoss) ?? input.EventLastBossMinute,
            EventBossCount = NumberOption.Given(result, bosses) ?? input.EventBossCount,
            EventBossGamma = NumberOption.Given(result, gamma) ?? input.EventBossGamma,
            EventBossMinutes = NumberOption.Given(result, bossMinutes) is [_, ..] minutes
                ? [.. minutes.Select(minute => (float)minute)]
                : input.EventBossMinutes,
        };
        // The comparison is strict: a latest boss at minute 90 is refused when the grand boss also
        // comes at 90. The var pattern matches whatever Max returns and only keeps it for the
        // message.
        if (ForecastSnapshots.GetBossMinutes(timeline).Max() is var latest && latest < timeline.EventEndMinute)
            return;

        // Boss minutes given one by one replace the spacing, so they are to blame when there are
        // any; otherwise it is the last boss's minute.
        Option culprit = timeline.EventBossMinutes is [_, ..] ? bossMinutes : lastBoss;
        // Tells the user which of the two clashing values they did not type. With only
        // --last-boss-minute 90 given and a default end of 60, the message ends in "at minute 60
        // ('--end-minute', by default)."; the trailing comma is trimmed before the bracket.
        string ByDefault(Option option) => result.GetResult(option) is null ? ", by default," : "";
        result.AddError(
            string.Create(
                CultureInfo.InvariantCulture,
                $"Option '{culprit.Name}'{ByDefault(culprit)} puts a boss at minute {latest}, not before the grand boss "
                    + $"at minute {timeline.EventEndMinute} ('{end.Name}'{ByDefault(end).TrimEnd(',')})."
            )
        );
    }

    public (ForecastAutoBalanceInput, ForecastEnemyPresets) Read(ParseResult parsed)
    {
        // Readers of options left out do nothing, so the defaults show through in the result.
        readers.ForEach(read => read(parsed));
        return (input, presets);
    }

    private void AddTimeline()
    {
        Add(end, value => input.EventEndMinute = value);
        Add(lastBoss, value => input.EventLastBossMinute = value);
        Add(bosses, value => input.EventBossCount = value);
        Add(gamma, value => input.EventBossGamma = value);
        Options.Add(bossMinutes);
        // A list does not fit the generic Add, which takes nullable values, so its reader is
        // written out. An empty list counts as left out and keeps the default minutes.
        readers.Add(parsed =>
        {
            if (parsed.GetValue(bossMinutes) is [_, ..] minutes)
                input.EventBossMinutes = [.. minutes.Select(minute => (float)minute)];
        });
    }

    private void AddEnemies()
    {
        Add(
            EnumOptions.One<WeaponType>("--attack", "What the enemies attack with."),
            value => input.EnemyAttackType = value
        );
        // The last two arguments narrow the usual range, 0 to Most, to -1 to 1, without which a
        // weakness could not be entered.
        Add("--resist-stabbing", "A fraction; below 0, a weakness.", value => input.ResistStabbing = value, -1, 1);
        Add("--resist-cutting", "A fraction; below 0, a weakness.", value => input.ResistCutting = value, -1, 1);
        Add("--resist-buckshot", "A fraction; below 0, a weakness.", value => input.ResistBuckshot = value, -1, 1);
        Add(
            new Option<bool?>("--random-resists")
            {
                Description = "Bosses after the first draw their attack and resists.",
            },
            value => input.RandomBossResists = value
        );
        Add(growth, value => input.EnemyStatsGrowthPerMinute = value);
        Add(
            "--ramp-delay",
            "Seconds of a fight before a boss hits harder.",
            value => input.DamageRampDelaySeconds = value
        );
        Add(
            "--ramp",
            "The fraction that its damage then grows by in a second.",
            value => input.DamageRampPercentPerSecond = value
        );
    }

    private void AddFights()
    {
        // The preset is replaced by a copy with one value changed, so the readers for length and
        // difficulty can both run without undoing each other. The grand boss's pair works the same
        // way.
        Add(
            "--golem-seconds",
            "The length of a golem's fight.",
            value => presets.Golem = presets.Golem with { FightTimeSeconds = value },
            ShortestFight
        );
        Add(
            "--golem-difficulty",
            "The share of health that it costs.",
            value => presets.Golem = presets.Golem with { Difficulty = value }
        );
        // The ordinary bosses take a range, kept in input, whereas the golem and grand boss each
        // have one preset.
        Add(
            "--boss-seconds-min",
            "The length of the first boss's fight.",
            value => input.BossFightTimeSecondsMin = value
        );
        Add(
            "--boss-seconds-max",
            "The length of the last boss's fight.",
            value => input.BossFightTimeSecondsMax = value
        );
        Add(
            "--boss-difficulty-min",
            "The share of health that the first boss costs.",
            value => input.BossDifficultyMin = value
        );
        Add(
            "--boss-difficulty-max",
            "The share that bosses cost from the fifth on.",
            value => input.BossDifficultyMax = value
        );
        Add(
            "--grand-boss-seconds",
            "The length of the grand boss's fight.",
            value => presets.GrandBoss = presets.GrandBoss with { FightTimeSeconds = value },
            ShortestFight
        );
        Add(
            "--grand-boss-difficulty",
            "The share of health that it costs.",
            value => presets.GrandBoss = presets.GrandBoss with { Difficulty = value }
        );
    }

    private void Add(string name, string description, Action<float> set, float least = 0, float most = Most) =>
        Add(NumberOption.Create(name, description, least, most), set);

    /// <summary>
    /// Null means that the option was left out, and set is not called. A typed 0 or false is a
    /// value like any other: --reward-minutes 0 does overwrite the default.
    /// </summary>
    private void Add<T>(Option<T?> option, Action<T> set)
        where T : struct
    {
        Options.Add(option);
        readers.Add(parsed =>
        {
            if (parsed.GetValue(option) is { } value)
                set(value);
        });
    }
}
