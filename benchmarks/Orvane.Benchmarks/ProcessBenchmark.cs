using System.Diagnostics;
using System.Reflection;

namespace Orvane.Benchmarks;

/// <summary>Starts the real program on a copy of the late save, as a player does, and watches it from outside.</summary>
internal static class ProcessBenchmark
{
    private const string Playing = "[Window] Playing";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan PlayTime = TimeSpan.FromSeconds(20);

    public static void Run(string lateSave)
    {
        var data = Directory.CreateTempSubdirectory("orvane-start-");
        try
        {
            foreach (var file in Directory.GetFiles(lateSave))
                File.Copy(file, Path.Combine(data.FullName, Path.GetFileName(file)));
            Measure(data.FullName);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static void Measure(string data)
    {
        var log = Path.Combine(data, "logs", "orvane.log");
        var program = ShippedGame();
        var started = Stopwatch.StartNew();
        using var game = Process.Start(
            new ProcessStartInfo("dotnet", [program, "--data", data]) { RedirectStandardError = true }
        )!;
        var errors = game.StandardError.ReadToEndAsync();
        while (!File.Exists(log) || !ReadShared(log).Contains(Playing))
        {
            if (game.WaitForExit(TimeSpan.FromMilliseconds(10)))
                throw new InvalidOperationException($"The game ended before play: {errors.Result}");
            if (started.Elapsed > Patience)
                throw new TimeoutException("The game never came to play.");
        }
        Figures.Print("start_to_play_s", started.Elapsed.TotalSeconds);

        // Memory is weighed after a while of play, when every island has been built and drawn.
        Thread.Sleep(PlayTime);
        Figures.Print("peak_memory_mib", PeakMebibytes(game.Id));
        game.Kill();
        game.WaitForExit();
    }

    /// <summary>The game's own build, which the build of this benchmark makes first.</summary>
    private static string ShippedGame()
    {
        var program = typeof(ProcessBenchmark)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "ShippedGame")
            .Value!;
        return File.Exists(program)
            ? program
            : throw new FileNotFoundException($"The game is not built at '{program}'. Build it in release first.");
    }

    // The game holds its log open for writing.
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>The most resident memory that the process has held, as the system counts it.</summary>
    private static double PeakMebibytes(int process) =>
        File.ReadLines($"/proc/{process}/status")
            .Where(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
            .Select(line => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024)
            .Single();
}
