using Orvane.Engine.Assets;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Graphics;
using Orvane.Engine.Input;
using Orvane.Engine.Loop;
using Orvane.Engine.Scenes;
using Orvane.Engine.Storage;
using Orvane.Engine.UI;
using Orvane.Engine.UI.Inspection;
using Orvane.Game.Core.Injection;
using Orvane.Game.Hosting;
using Orvane.Game.Player;

namespace Orvane.Tools.Robustness;

/// <summary>
/// A player that does anything at random: steers, clicks whatever it can reach, presses keys, lets the machine sleep,
/// turns the clock back and quits. It watches for what must never happen.
/// </summary>
public sealed partial class Monkey : IDisposable
{
    private const float FrameSeconds = 1f / 30;
    private const int FramesBetweenChecks = 15;

    // Cut-scenes, chest screens and revivals hold the hero while they play; a screen that has not changed for this
    // long, while it holds the hero, is one that nothing will move on.
    private static readonly TimeSpan LongestFairHold = TimeSpan.FromMinutes(3);

    /// <summary>Play between two samples unless told otherwise: an hour and a half gives enough to judge growth by.</summary>
    public static readonly TimeSpan UsualSampling = TimeSpan.FromMinutes(5);
    private static readonly DateTimeOffset NewGameStart = new(2030, 1, 7, 12, 0, 0, TimeSpan.Zero);

    private readonly Random dice;
    private readonly GameOptions options;
    private readonly ManualClock clock = new(NewGameStart);
    private readonly MonkeyReport report;
    private readonly TimeSpan sampleEvery;
    private HeadlessGame? game;
    private TimeSpan held;
    private TimeSpan stuck;
    private int heldScreen;
    private TimeSpan nextSample;
    private TimeSpan launched;
    private bool heldReported;

    /// <param name="sampleEvery">Play between two counts of objects and memory; five minutes unless given.</param>
    public Monkey(int seed, ContentFolder content, TimeSpan? sampleEvery = null)
    {
        this.sampleEvery = nextSample = sampleEvery ?? UsualSampling;
        if (this.sampleEvery <= TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(sampleEvery), "Samples need play between them.");
        dice = new Random(seed);
        report = new MonkeyReport { Seed = seed, SampleEvery = this.sampleEvery };
        options = new GameOptions
        {
            Content = content,
            Data = DataFolder.InMemory(),
            Seed = seed,
            Log = Record,
        };
    }

    /// <summary>Plays until this much time has run frame by frame, and tells what happened.</summary>
    public MonkeyReport Play(TimeSpan time, Action<TimeSpan>? progress = null)
    {
        Launch();
        try
        {
            while (report.Played < time)
            {
                Act();
                progress?.Invoke(report.Played);
            }
        }
        finally
        {
            Quit();
        }
        return report;
    }

    /// <summary>Quits a game that is still running, should <see cref="Play"/> have been left half-way.</summary>
    public void Dispose() => Quit();

    private void Launch()
    {
        report.Launches++;
        launched = report.Played;
        held = stuck = TimeSpan.Zero;
        heldReported = false;
        game = new HeadlessGame(options, clock) { FrameSeconds = FrameSeconds };
        Viewport.Size = Viewport.DefaultSize;
        try
        {
            game.Load();
        }
        catch (InvalidOperationException error)
        {
            Problem(error.Message);
        }
    }

    private void Quit()
    {
        try
        {
            game?.Dispose();
        }
        catch (Exception error)
        {
            Problem($"Quitting threw {error.GetType().Name}: {error.Message}");
        }
        game = null;
    }

    private void Wait(double seconds)
    {
        for (var frames = (int)Math.Round(seconds / FrameSeconds); frames > 0; frames--)
            Frame();
    }

    private void Frame()
    {
        if (!Guard(game!.Step))
        {
            Restart();
            return;
        }
        report.Frames++;
        report.Played += TimeSpan.FromSeconds(FrameSeconds);
        if (report.Frames % FramesBetweenChecks == 0)
            Check(TimeSpan.FromSeconds(FrameSeconds * FramesBetweenChecks));
        if (report.Played >= nextSample)
        {
            nextSample += sampleEvery;
            Sample();
        }
    }

    private void Check(TimeSpan since)
    {
        if (!game!.Game.IsPlaying || !GameContext.Has<PlayerModel>())
            return;
        var player = GameContext.Get<PlayerModel>();
        report.LowestGems = Math.Min(report.LowestGems, player.Gems);
        report.HighestGems = Math.Max(report.HighestGems, player.Gems);
        if (player.Gems < 0 || !double.IsFinite(player.Gems))
            Problem($"The hero has {player.Gems} gems.");
        if (player.Unit is { } hero)
        {
            foreach (var stat in hero.Stats.Where(stat => double.IsNaN(stat.FastValue)))
                Problem($"The hero's {stat.Type} is not a number.");
            if (!float.IsFinite(hero.Object.Transform.Position.X) || !float.IsFinite(hero.Object.Transform.Position.Z))
                Problem("The hero stands nowhere.");
        }

        if (player.CanMove)
        {
            held = stuck = TimeSpan.Zero;
            heldReported = false;
            return;
        }
        held += since;
        var screen = ScreenState();
        stuck = screen == heldScreen ? stuck + since : TimeSpan.Zero;
        heldScreen = screen;
        report.LongestHold = held > report.LongestHold ? held : report.LongestHold;
        report.LongestStuck = stuck > report.LongestStuck ? stuck : report.LongestStuck;
        if (stuck > LongestFairHold && !heldReported)
        {
            heldReported = true;
            Problem($"The hero has been held for {stuck.TotalMinutes:0} minutes by an unchanging {DescribeScreen()}.");
        }
    }

    // What the popups show, as one number: it changes when anything in them appears or goes.
    private static int ScreenState()
    {
        var hash = new HashCode();
        foreach (var shown in PopupLayer()?.SelfAndDescendants().Where(member => member.IsActiveInTree) ?? [])
            hash.Add(shown.Name);
        return hash.ToHashCode();
    }

    private static SceneObject? PopupLayer() =>
        Scene
            .Roots.SelectMany(root => root.SelfAndDescendants())
            .FirstOrDefault(found => found.Name == "Popups" && found.IsActiveInTree);

    // The popups that are open, topmost last, or else that there are none.
    private static string DescribeScreen()
    {
        var open = PopupLayer()?.Children.Where(popup => popup.Active).Select(popup => popup.Name).ToList() ?? [];
        return open.Count > 0 ? string.Join(" > ", open) : "no popup";
    }

    private void Sample()
    {
        var (objects, live) = (0, 0);
        foreach (var member in Scene.Roots.SelectMany(root => root.SelfAndDescendants()))
        {
            objects++;
            live += member.IsActiveInTree ? 1 : 0;
        }
        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        report.Samples.Add(new MonkeySample(report.Launches, report.Played - launched, objects, live, bytes));
    }

    private bool Guard(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error)
        {
            Problem($"A frame threw {error.GetType().Name}: {error.Message}");
            return false;
        }
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Problem(entry.Message);
    }

    private void Problem(string text) => report.Problems.Add($"{report.Played:hh\\:mm\\:ss} {text}");
}
