using System.Diagnostics;
using Orvane.Engine.Input;
using Orvane.Engine.Storage;
using Orvane.Engine.UI.Inspection;
using Orvane.Game.Core.Injection;
using Orvane.Game.UserData;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Spawners;
using Orvane.Testing;

namespace Orvane.Benchmarks;

/// <summary>
/// Times the game's frames without drawing: the fight, standing still, a world four times as full, the autosave and
/// the first opening of every screen of the HUD.
/// </summary>
internal static class LogicBenchmark
{
    private const float FrameSeconds = 1 / 60f;
    private const double WarmUpSeconds = 20;
    private const int SavesTimed = 12;

    // Every screen that a button of the HUD opens.
    private static readonly string[] HudScreens =
    [
        "ShopButton",
        "PassButton",
        "MailButton",
        "EventButton",
        "FirstBuyButton",
        "VipButton",
        "AdOffer",
        "GemsOffer",
        "StatsButton",
        "ItemsButton",
        "SettingsButton",
        "MiniMap",
    ];

    /// <summary>The first opening of every screen of the HUD, in a fresh launch.</summary>
    public static void Screens(string lateSave)
    {
        using var game = Launch(lateSave);
        Screenings(game);
    }

    public static void Run(string lateSave, int frames)
    {
        using (var game = Launch(lateSave))
        {
            game.Run(WarmUpSeconds);
            var idle = Measure(game, frames);
            Figures.Print("idle_bytes_per_frame", idle.BytesPerFrame);

            LateGame.EnterFight(game);
            game.Run(WarmUpSeconds);
            var fight = Measure(game, frames, chaser: new Chaser(game));
            Figures.Print("logic_frame_median_ms", fight.Median);
            Figures.Print("logic_frame_p99_ms", Figures.Percentile(fight.Plain, 0.99));
            Figures.Print("fight_bytes_per_frame", fight.BytesPerFrame);
            Autosaves(game);

            Crowd(game);
            LateGame.EnterFight(game);
            game.Run(WarmUpSeconds);
            var crowded = Measure(game, frames, chaser: new Chaser(game));
            Figures.Print("growth_4x", crowded.Median / fight.Median);
        }
    }

    /// <summary>
    /// Plays on in the fight through a dozen autosaves, and takes what a frame with one costs over a plain frame. The
    /// figure is the median of those; the worst goes to the error stream, as it may have met a collection.
    /// </summary>
    private static void Autosaves(TestGame game)
    {
        var saves = 0;
        game.Get<GameDataService>().OnBeforeSave += () => saves++;
        var played = Measure(
            game,
            SavesTimed * (int)(GameDataService.AutoSaveIntervalSeconds / FrameSeconds),
            () => saves,
            new Chaser(game)
        );
        var shares = played.Marked.Select(time => Math.Max(0, time - played.Median)).ToList();
        Console.Error.WriteLine(
            $"{shares.Count} autosaves took {Figures.Percentile(shares, 0.5):0.00} ms of the main thread, at worst {shares.Max():0.00} ms."
        );
        Figures.Print("autosave_main_thread_ms", Figures.Percentile(shares, 0.5));
    }

    /// <summary>The late game, in a folder of its own in memory, so that saving costs what it costs without a disk.</summary>
    public static TestGame Launch(string lateSave)
    {
        var memory = DataFolder.InMemory();
        foreach (var file in Directory.GetFiles(lateSave))
            memory.Files.Write(memory.PathOf(Path.GetFileName(file)), File.ReadAllBytes(file));
        var game = TestGame.Prepare(options => options with { Data = memory }).Launch();
        game.Driver.FrameSeconds = FrameSeconds;
        return game;
    }

    /// <summary>Copies every spawner three times beside itself, which makes four times the spawners and their units.</summary>
    public static void Crowd(TestGame game)
    {
        var spawners = Scene.FindAll<EnemySpawner>();
        var units = Scene.FindAll<EnemyUnit>().Count;
        foreach (var spawner in spawners)
            for (var copy = 1; copy <= 3; copy++)
                Injector.InjectTree(Scene.Instantiate(spawner.Object, spawner.Object.Parent));
        game.Run(WarmUpSeconds);
        Console.Error.WriteLine(
            $"Four times the world: {spawners.Count} spawners made {Scene.FindAll<EnemySpawner>().Count}, {units} units {Scene.FindAll<EnemyUnit>().Count}."
        );
    }

    private static void Screenings(TestGame game)
    {
        game.Run(WarmUpSeconds);
        var slowest = 0.0;
        var slowestName = "";
        foreach (var name in HudScreens)
        {
            if (game.FindAll(name).FirstOrDefault(button => button.IsActiveInTree) is not { } button)
                continue;
            try
            {
                UiDriver.Click(button);
            }
            catch (InvalidOperationException covered)
            {
                Console.Error.WriteLine($"  {name} has nothing to open now: {covered.Message}");
                continue;
            }
            var opening = Measure(game, 3).Plain.Max();
            Console.Error.WriteLine($"  {name} opens its screen in {opening:0.0} ms");
            if (opening > slowest)
                (slowest, slowestName) = (opening, name);
            game.Press(Key.Escape).Press(Key.Escape).Run(1);
        }
        Console.Error.WriteLine($"The slowest screen to open: {slowestName}.");
        Figures.Print("popup_first_open_ms", slowest);
    }

    /// <summary>Steps the game, and times and weighs each frame. A frame in which the marker moves is kept apart.</summary>
    private static Frames Measure(TestGame game, int frames, Func<int>? marker = null, Chaser? chaser = null)
    {
        var plain = new List<double>(frames);
        var marked = new List<double>();
        var bytes = 0L;
        for (var i = 0; i < frames; i++)
        {
            chaser?.Steer();
            var mark = marker?.Invoke();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            game.Driver.Step();
            var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            (marker?.Invoke() != mark ? marked : plain).Add(time);
        }
        return new Frames(plain, marked, (double)bytes / frames);
    }

    private sealed record Frames(List<double> Plain, List<double> Marked, double BytesPerFrame)
    {
        public double Median => Figures.Percentile(Plain, 0.5);
    }
}
