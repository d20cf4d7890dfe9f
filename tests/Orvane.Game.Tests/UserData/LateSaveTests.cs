using Orvane.Engine.Storage;
using Orvane.Game.Hosting;
using Orvane.Game.Player;
using Orvane.Game.UserData;

namespace Orvane.Game.Tests.UserData;

public sealed class LateSaveTests
{
    // Each start builds the whole world, so the suite tries a sample; ORVANE_MUTATIONS=1000 tries a thousand.
    private static readonly int Mutations = int.TryParse(
        Environment.GetEnvironmentVariable("ORVANE_MUTATIONS"),
        out var count
    )
        ? count
        : 60;

    private static readonly TimeSpan Hang = TimeSpan.FromSeconds(60);

    // What a damaged file rightly makes the game say.
    private static readonly string[] LoadComplaints =
    [
        "Hash mismatch",
        "No hash in input stream",
        "Failed to load from",
    ];

    [Fact]
    public void Random_mutations_of_a_late_save_never_crash_or_hang_the_start()
    {
        var late = LateSave();
        var mutations = new LateSaveMutations(late);
        var random = new Random(13);
        var faults = new List<string>();
        for (var i = 0; i < Mutations; i++)
        {
            var (bytes, what) = mutations.Next(random);
            var data = DataFolder.InMemory();
            data.Files.Write(data.PathOf(SaveFiles.SaveFileName), bytes);
            data.Files.Write(data.PathOf(SaveFiles.BackupFileName), late);

            // A thread of its own, so that a start that never ends fails the test instead of stopping it.
            var found = new List<string>();
            var start = new Thread(() => found = StartAndPlay(data));
            start.Start();
            if (!start.Join(Hang))
                Assert.Fail($"#{i}, {what}: the start hangs.");
            faults.AddRange(found.Select(fault => $"#{i}, {what}: {fault}"));
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void A_finished_game_is_not_kept_alive_by_the_next()
    {
        var first = LatePlayer();
        var second = LatePlayer();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Only the last game may linger, in the places that the next one will reuse.
        Assert.False(first.IsAlive);
        GC.KeepAlive(second);
    }

    private static WeakReference LatePlayer()
    {
        using var game = TestGame.Start().AdvanceToLateGame();
        return new WeakReference(game.Get<PlayerModel>());
    }

    private static byte[] LateSave()
    {
        using var game = TestGame.Start().AdvanceToLateGame();
        Assert.True(game.Get<GameDataService>().ForceSave());
        return game.Data.Files.Read(game.Data.PathOf(SaveFiles.SaveFileName));
    }

    /// <summary>What went wrong beyond the damage itself: a throw, or an error that is not about the file.</summary>
    private static List<string> StartAndPlay(DataFolder data)
    {
        var faults = new List<string>();
        var options = new GameOptions
        {
            Content = TestGame.Content,
            Data = data,
            Seed = 1,
            Log = entry =>
            {
                if (entry.Level == LogLevel.Error && !LoadComplaints.Any(entry.Message.Contains))
                    lock (faults)
                        faults.Add(entry.Message.Split('\n')[0]);
            },
        };
        try
        {
            using var game = new HeadlessGame(options, new ManualClock(TestGame.DefaultStart));
            game.Load();
            game.Run(1);
            if (!double.IsFinite(GameContext.Get<PlayerModel>().Gems))
                faults.Add($"the purse holds {GameContext.Get<PlayerModel>().Gems} gems");
        }
        catch (Exception error)
        {
            faults.Add($"{error.GetType().Name}: {error.Message}");
        }
        return faults;
    }
}
