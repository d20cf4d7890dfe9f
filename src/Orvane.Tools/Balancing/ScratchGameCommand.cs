using System.CommandLine;
using System.Globalization;
using Orvane.Desktop;
using Orvane.Engine.Assets;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Loop;
using Orvane.Engine.Storage;
using Orvane.Game.Hosting;

namespace Orvane.Tools.Balancing;

/// <summary>A command that works on the real game without a window, and on a copy of a save that is kept in memory.</summary>
public abstract class ScratchGameCommand : Command
{
    // A fixed date, so that a run on a new save repeats exactly.
    private static readonly DateTimeOffset NewGameStart = new(2030, 1, 7, 12, 0, 0, TimeSpan.Zero);

    private readonly Option<string?> content = CommandRunner.ContentOption();
    private readonly Option<string?> data = UsageMistakes.NamingAPlace(
        new Option<string?>("--data")
        {
            HelpName = "DIR",
            Description = "A data folder whose save to start from; it is never changed. By default, a new game.",
        },
        "a data folder"
    );
    private readonly Option<int?> seed = NumberOption.Create(
        "--seed",
        "Of the random source; 0 by default.",
        0,
        int.MaxValue
    );
    private readonly List<LogEntry> log = [];

    protected ScratchGameCommand(string name, string description)
        : base(name, description)
    {
        AddOptions(data, seed, content);
        SetAction(Launch);
    }

    protected IReadOnlyList<LogEntry> GameLog => log;

    /// <summary>The content that the game was loaded from.</summary>
    protected ContentFolder Content { get; private set; } = null!;

    /// <summary>The loaded game, for a command that plays its frames.</summary>
    protected HeadlessGame Game { get; private set; } = null!;

    protected static Option<bool> Switch(string name, string description) => new(name) { Description = description };

    /// <summary>A switch that content may have on: it takes true or false, and is null when left out.</summary>
    protected static Option<bool?> Override(string name, string description) => new(name) { Description = description };

    protected void AddOptions(params Option[] options) => Array.ForEach(options, Add);

    /// <summary>Does the command's work in the loaded game, and tells whether all was well.</summary>
    protected abstract bool Run(ParseResult parsed);

    private static DataFolder CopyOf(string folder)
    {
        if (!Directory.Exists(folder))
            throw new DirectoryNotFoundException($"There is no data folder '{folder}'.");

        var copy = DataFolder.InMemory();
        foreach (var file in Directory.EnumerateFiles(folder).Where(file => new FileInfo(file).Length > 0))
            copy.Files.Write(copy.PathOf(Path.GetFileName(file)), File.ReadAllBytes(file));
        return copy;
    }

    private int Launch(ParseResult parsed)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var save = parsed.GetValue(data);
        Content = ContentFolder.Open(parsed.GetValue(content));
        var options = new GameOptions
        {
            Content = Content,
            Data = save is null ? DataFolder.InMemory() : CopyOf(save),
            Seed = parsed.GetValue(seed) ?? 0,
            Log = log.Add,
        };

        // A day on, every spawner that the save had emptied is full again; no frame will run that could fill it later.
        var start = save is null ? NewGameStart : TimeProvider.System.GetUtcNow().AddDays(1);
        using var game = ToolGame.Load(options, new ManualClock(start), isLeftToTheTool: IsLeftToTheTool);
        Game = game;

        var isWell = !HasErrors() && Run(parsed);
        foreach (var error in log.Where(IsError).Select(Describe).Distinct())
            Console.Error.WriteLine(error);
        return isWell && !HasErrors() ? 0 : 1;
    }

    /// <summary>A problem of the content check that this tool tells in its own way, and so plays on.</summary>
    protected virtual bool IsLeftToTheTool(ContentProblem problem) => false;

    private static bool IsError(LogEntry entry) => entry.Level == LogLevel.Error;

    // A fault in the content is told by its file and line, which is all that there is to mend.
    private static string Describe(LogEntry entry) =>
        entry.Exception is ContentException content ? content.Message : entry.ToString();

    private bool HasErrors() => log.Exists(IsError);
}
