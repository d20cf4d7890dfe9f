using System.Globalization;
using System.Runtime.CompilerServices;
using Orvane.Engine.Assets;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Loop;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Core.Injection;
using Orvane.Game.Hosting;

namespace Orvane.Testing;

/// <summary>
/// The real game with its real content, for scenarios: no window, a data folder in memory, a hand-driven clock and a
/// fixed seed. Any error that it logs fails the test, unless announced with <see cref="ExpectError"/>.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    /// <summary>When a scenario begins, unless it says otherwise: noon on a Monday.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2030, 1, 7, 12, 0, 0, TimeSpan.Zero);

    private const string SnapshotPickerClose = "Picker/Close";

    private static readonly Lazy<ContentFolder> SharedContent = new(OpenContent);

    private readonly ErrorWatch errors = new();
    private readonly GameOptions options;
    private HeadlessGame? running;
    private bool asksForRating;
    private CultureInfo culture = CultureInfo.InvariantCulture;

    private TestGame(Func<GameOptions, GameOptions>? configure, DateTimeOffset start)
    {
        var defaults = new GameOptions { Content = Content, Seed = 1 };
        options = (configure?.Invoke(defaults) ?? defaults) with { Log = errors.Record };
        WallClock = new ManualClock(start);
    }

    /// <summary>The game's content, parsed once for all tests.</summary>
    public static ContentFolder Content => SharedContent.Value;

    public ManualClock WallClock { get; }
    public DataFolder Data => options.Data;

    /// <summary>Everything logged, over all launches.</summary>
    public IReadOnlyList<LogEntry> Log => errors.Entries;

    /// <summary>The launch in progress.</summary>
    public HeadlessGame Driver => running ?? throw new ScenarioException("The game is not running.");

    /// <summary>Launches a new game and runs it to the end of its first frame of play.</summary>
    public static TestGame Start(Func<GameOptions, GameOptions>? configure = null, DateTimeOffset? at = null) =>
        Prepare(configure, at).Launch();

    /// <summary>A game that is yet to be launched, so that files can be put in place and errors announced first.</summary>
    public static TestGame Prepare(Func<GameOptions, GameOptions>? configure = null, DateTimeOffset? at = null) =>
        new(configure, at ?? DefaultStart);

    public TestGame Launch(bool throughLoading = true)
    {
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;
        running = new HeadlessGame(options, WallClock);
        running.Stepped += errors.ThrowIfUnexpected;
        if (!throughLoading)
            return this;

        // A developer's start first offers the content's preference snapshots; scenarios start from their own.
        if (options.IsDev)
            Click(
                WaitUntil(() => IsShown(SnapshotPickerClose), 10, "the snapshot picker").FindAll(SnapshotPickerClose)[0]
            );
        running.Load();

        // The prompt would cover the world in scenarios about something else.
        if (!asksForRating)
            GameContext.Get<UserModel>().CompletedRateUs.Value = true;
        return this;
    }

    /// <summary>Runs the next launches under this culture instead of the invariant one, as on a player's machine.</summary>
    public TestGame InCulture(CultureInfo name)
    {
        culture = name;
        return this;
    }

    /// <summary>Lets the game ask for a rating, as it does a new player.</summary>
    public TestGame AllowRatingPrompt()
    {
        asksForRating = true;
        return this;
    }

    /// <summary>Closes the game as a player would, which saves it.</summary>
    public TestGame Quit()
    {
        running?.Dispose();
        running = null;
        steeringFrom = null;
        errors.ThrowIfUnexpected();
        return this;
    }

    /// <summary>Quits, stays away for a while, and launches again on the same data.</summary>
    public TestGame Restart(TimeSpan away = default)
    {
        Quit();
        WallClock.Advance(away);
        return Launch();
    }

    /// <summary>Allows errors that contain this text from now on, and requires one before the test ends.</summary>
    public TestGame ExpectError(string text)
    {
        errors.Expect(text);
        return this;
    }

    /// <summary>The registered service of this type, or else the scene's first such component.</summary>
    public T Get<T>()
        where T : class =>
        GameContext.Has<T>()
            ? GameContext.Get<T>()
            : Scene.Find<T>() ?? throw new ScenarioException($"The game has no {typeof(T).Name}.");

    public TestGame Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Driver.Step();
        return this;
    }

    /// <summary>Plays on, frame by frame.</summary>
    public TestGame Run(double seconds)
    {
        Driver.Run(seconds);
        return this;
    }

    /// <inheritdoc cref="HeadlessGame.Skip"/>
    public TestGame SkipTime(TimeSpan time)
    {
        Driver.Skip(time);
        return Step();
    }

    public TestGame WaitUntil(
        Func<bool> condition,
        double atMostSeconds = 30,
        [CallerArgumentExpression(nameof(condition))] string description = ""
    ) =>
        Driver.RunUntil(condition, atMostSeconds)
            ? this
            : throw new ScenarioException($"Waited {atMostSeconds} s in vain for {description}");

    /// <summary>Plays on until a flow or another task has ended, and throws what it threw.</summary>
    public TestGame Await(Task task, double atMostSeconds = 30)
    {
        WaitUntil(() => task.IsCompleted, atMostSeconds, "a task to end");
        task.GetAwaiter().GetResult();
        return this;
    }

    public void Dispose()
    {
        Quit();
        errors.ThrowIfUnmet();
    }

    private static ContentFolder OpenContent()
    {
        var folder = ContentFolder.Open();
        folder.ParseAhead();
        return folder;
    }
}
