/*
 * Joins the fixed settings of one event to the saved run, and derives from both what a run is: its
 * state, stages, duration and end. Most properties hold nothing themselves but read or write Data,
 * so models of different events see the same run. Which settings count depends on the event: a
 * roster uses its own, another event those of the chosen difficulty, and until one is chosen
 * stages and duration are 0. Initialize must run before Boosters has entries, and Dispose empties
 * it again.
 */
using Orvane.Game.Events.Boosters;
using Orvane.Game.Events.Configuration;

namespace Orvane.Game.Events;

/// <summary>One configured event, seen through the saved run that all events share. All its values are reactive.</summary>
public sealed partial class EventModel(Lifetime lifetime, EventConfig def) : Model<EventsUd>(lifetime)
{
    private readonly List<EventBoosterModel> boosters = [];
    private readonly Observable<int> spawnerTick = new(0, lifetime);

    public EventConfig Def => def;
    public string Key => def.Key;
    public bool IsRoster => Key == EventKeys.CrystalRoster;
    public int RequiredLocationNumber => def.RequiredLocationNumber;
    public IReadOnlyList<EventBoosterModel> Boosters => boosters;

    /// <summary>Spawners are not reactive, so whoever shows their counts reads this as well.</summary>
    public int SpawnerTick => spawnerTick.Value;

    public EventState State
    {
        get => (EventState)Data.State.Value;
        set => Data.State.Value = (int)value;
    }

    public bool IsReady => State == EventState.Ready;
    public bool IsActive => State == EventState.Active;
    public bool IsClaimed => State == EventState.Claimed;
    public bool IsCompleted => State is EventState.Completed or EventState.Claimed;

    public EventDifficulty Difficulty
    {
        get => Data.Difficulty.Value;
        set => Data.Difficulty.Value = value;
    }

    public EventDifficultySettings? DifficultyDef => def.GetDifficultySettings(Difficulty);
    /// <summary>
    /// True only while the run is Ready; once it is active this is false, though the difficulty
    /// stays set.
    /// </summary>
    public bool IsDifficultySelected => IsReady && (IsRoster || Difficulty != EventDifficulty.None);

    /// <summary>The roster's settings, or those of the chosen difficulty.</summary>
    public EventRunSettings? RunSettings => IsRoster ? def.CrystalRoster?.ForecastSettings : DifficultyDef;

    /// <summary>Stages passed.</summary>
    public int Progress
    {
        get => Data.Progress.Value;
        set => Data.Progress.Value = value;
    }

    /// <summary>
    /// A roster counts its boss minutes. With no settings to read the maximum is 0, and
    /// IsProgressComplete is then true even at progress 0.
    /// </summary>
    public int ProgressMax => (IsRoster ? def.CrystalRoster?.StagesCount : DifficultyDef?.StagesCount) ?? 0;
    public float ProgressNormalized => ProgressMax <= 0 ? 0 : (float)Progress / ProgressMax;
    public bool IsProgressComplete => Progress >= ProgressMax;

    /// <summary>All mini-bosses of a regular event are down.</summary>
    public bool HasReachedLastStage => Progress >= ProgressMax - 1;

    public int DurationMinutes => RunSettings?.DurationMinutes ?? 0;

    /// <summary>Minutes bought or won.</summary>
    public float ExtraDuration
    {
        get => Data.ExtraDuration.Value;
        set => Data.ExtraDuration.Value = value;
    }

    /// <summary>
    /// The extra duration is in minutes and may be fractional: 1.5 becomes 90 seconds.
    /// </summary>
    public TimeSpan ExtraTime => Durations.FromSeconds(ExtraDuration * 60.0);

    /// <summary>
    /// Stored as whole Unix seconds, with 0 for a run that has not started. Null then carries
    /// through EndsAt, which is null as well. A start at 12:00 with 200 minutes and 15 extra ends
    /// at 15:35.
    /// </summary>
    public DateTime? ActivatedAt
    {
        get => Data.ActivatedAtSeconds.Value is > 0 and var seconds ? UnixSeconds.ToUtc(seconds) : null;
        set => Data.ActivatedAtSeconds.Value = value is { } utc ? UnixSeconds.Of(utc) : 0;
    }

    /// <summary>When the time of a started run is over.</summary>
    public DateTime? EndsAt => ActivatedAt + TimeSpan.FromMinutes(DurationMinutes) + ExtraTime;

    public override void Initialize()
    {
        base.Initialize();
        foreach (var definition in def.Boosters)
        {
            var booster = new EventBoosterModel(Lifetime, definition, this);
            // Injection comes before Initialize, so that the booster has its dependencies by then.
            Injector.InjectInto(booster);
            booster.Initialize();
            boosters.Add(booster);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        boosters.ForEach(booster => booster.Dispose());
        // Without this, initializing again would list the boosters twice, the disposed ones first.
        boosters.Clear();
    }

    /// <summary>
    /// The number means nothing in itself; its change is what makes readers of SpawnerTick look at
    /// the spawners again.
    /// </summary>
    public void RefreshSpawners() => spawnerTick.Value = spawnerTick.Peek() + 1;
}
