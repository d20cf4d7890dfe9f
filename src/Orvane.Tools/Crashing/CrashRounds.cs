using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using MessagePack;
using Orvane.Engine.Storage;
using Orvane.Game.UserData;

namespace Orvane.Tools.Crashing;

/// <summary>What a series of kills found.</summary>
/// <param name="Checked">Starts that got as far as their backup, which holds what they loaded.</param>
/// <param name="Saved">Kills after which the main file had changed since the one before.</param>
public sealed record CrashReport(int Kills, int Checked, int Saved, IReadOnlyList<string> Faults)
{
    public string Summary =>
        $"{Kills} kills: {Checked} next starts showed what they loaded, {Saved} kills came after a new save; faults: {Faults.Count}.";
}

/// <summary>
/// Starts the game on one data folder, freezes it at a random moment, looks at its files and kills it, over and over.
/// Each start loads the newest whole save and copies what it loaded to the backup, so the backup it writes must hold the
/// same tree as the last save completed before the previous kill: the main file, or a whole temp file whose rename the
/// kill cut off. One more start follows the last kill, and is ended as a player ends it: it too must find that save, and
/// it must leave no unfinished write behind. An error logged by any run is a fault too, since the game prints every error
/// on its error stream. A stop asked for through the token ends the game under way, and the run with an
/// <see cref="OperationCanceledException"/>.
/// </summary>
public sealed class CrashRounds(string data, string? display, Random random, CancellationToken stopping = default)
{
    private const int Stop = 19;
    private const int Quit = 15;
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string game = Path.Combine(AppContext.BaseDirectory, "Orvane.Desktop.dll");
    private readonly string main = Path.Combine(data, SaveFiles.SaveFileName);
    private readonly string backup = Path.Combine(data, SaveFiles.BackupFileName);
    private readonly string temp = Path.Combine(data, SaveFiles.TempFileName);

    public CrashReport Run(int times, TimeSpan longest)
    {
        if (string.IsNullOrEmpty(display) && OperatingSystem.IsLinux())
            throw new IOException("The game needs a display: give one with --display, or run under Xvfb.");
        var faults = new List<string>();
        var (lastMain, lastBackup) = (ReadIfThere(main), ReadIfThere(backup));
        var lastSaved = Newest(lastMain, ReadIfThere(temp));
        var (checkedStarts, saved) = (0, 0);
        for (var kill = 1; kill <= times; kill++)
        {
            var moment = longest * random.NextDouble();
            var (errors, files) = RunAndKill(moment);
            var (mainNow, tempNow, backupNow) = files;
            var what = $"Kill {kill}, after {moment.TotalSeconds:0.00} s";

            foreach (var line in errors)
                faults.Add($"{what}: the game logged \"{line}\"");
            if (backupNow is not null && !Same(backupNow, lastBackup))
            {
                checkedStarts++;
                if (lastSaved is null)
                    faults.Add($"{what}: a backup appeared although there was no save to load.");
                else if (Tree(backupNow) != Tree(lastSaved))
                    faults.Add($"{what}: the start did not load the save completed before the previous kill.");
            }
            if (lastMain is not null && mainNow is null)
                faults.Add($"{what}: the main file is gone.");
            if (mainNow is not null && !Same(mainNow, lastMain))
                saved++;
            (lastMain, lastBackup) = (mainNow ?? lastMain, backupNow ?? lastBackup);
            lastSaved = Newest(mainNow, tempNow) ?? lastSaved;
        }
        if (EndsCleanly(lastSaved, lastBackup, faults))
            checkedStarts++;
        return new CrashReport(times, checkedStarts, saved, faults);
    }

    /// <summary>
    /// The last kill has a next start too, which the player ends: it must load the last completed save, stop on the quit
    /// signal, and leave nothing half written, since it clears what the kills cut short. Returns whether it showed what
    /// it loaded.
    /// </summary>
    private bool EndsCleanly(byte[]? lastSaved, byte[]? lastBackup, List<string> faults)
    {
        const string what = "The last start";
        var (process, errors) = Start();
        using var game = process;
        try
        {
            for (var waited = TimeSpan.Zero; waited < Patience && !Exits(game, Poll); waited += Poll)
            {
                var backupNow = ReadIfThere(backup);
                if ((backupNow is not null && !Same(backupNow, lastBackup)) || (lastSaved is null && File.Exists(main)))
                    break;
            }
            if (!game.HasExited)
                _ = kill(game.Id, Quit);
            if (!Exits(game, Patience))
                faults.Add($"{what} did not stop on the quit signal.");
        }
        finally
        {
            End(game);
        }
        if (game.ExitCode != 0)
            faults.Add($"{what} ended with exit code {game.ExitCode} on the quit signal.");
        lock (errors)
            faults.AddRange(errors.Select(line => $"{what}: the game logged \"{line}\""));
        foreach (
            var unfinished in Directory.EnumerateFileSystemEntries(data, "*" + FileSystemExtensions.UnfinishedSuffix)
        )
            faults.Add($"{what} left {Path.GetFileName(unfinished)}, the bytes of a write that never finished.");

        var backupAfter = ReadIfThere(backup);
        if (backupAfter is null || Same(backupAfter, lastBackup))
            return false;
        if (lastSaved is null)
            faults.Add($"{what}: a backup appeared although there was no save to load.");
        else if (Tree(backupAfter) != Tree(lastSaved))
            faults.Add($"{what} did not load the save completed before the last kill.");
        return true;
    }

    private (List<string> Errors, (byte[]? Main, byte[]? Temp, byte[]? Backup) Files) RunAndKill(TimeSpan moment)
    {
        var (started, errors) = Start();
        using var process = started;
        try
        {
            if (Exits(process, moment))
                throw new IOException($"The game ended by itself: {string.Join(' ', errors)}");

            // Frozen, the game cannot be half way through a rename while its files are read.
            _ = kill(process.Id, Stop);
            return (errors, (ReadIfThere(main), ReadIfThere(temp), ReadIfThere(backup)));
        }
        finally
        {
            End(process);
        }
    }

    /// <summary>Waits until the game has ended, or for as long as given; a stop asked for ends the wait at once.</summary>
    private bool Exits(Process process, TimeSpan longest)
    {
        using var waiting = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        waiting.CancelAfter(longest);
        try
        {
            process.WaitForExitAsync(waiting.Token).GetAwaiter().GetResult();
            return true;
        }
        catch (OperationCanceledException) when (!stopping.IsCancellationRequested)
        {
            return false;
        }
    }

    /// <summary>Kills the game unless it has ended, and waits until it is gone, with all it printed read.</summary>
    private static void End(Process process)
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        if (!process.WaitForExit(Patience))
            throw new IOException("The game could not be killed.");
        process.WaitForExit();
    }

    /// <summary>Starts the game on the data folder, gathering what it prints on its error stream.</summary>
    private (Process Game, List<string> Errors) Start()
    {
        var start = new ProcessStartInfo("dotnet", [game, "--data", data])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
        };
        var process = new Process { StartInfo = start };
        var errors = new List<string>();
        process.ErrorDataReceived += (_, line) =>
        {
            if (!string.IsNullOrWhiteSpace(line.Data))
                lock (errors)
                    errors.Add(line.Data.Trim());
        };
        if (!process.Start())
        {
            process.Dispose();
            throw new IOException($"Cannot start {game}.");
        }
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        return (process, errors);
    }

    private static byte[]? ReadIfThere(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <summary>
    /// The save the next start loads first: a temp file that is still there, since its rename did not happen. It is
    /// written whole under a name of its own before it takes its place, so no kill leaves it cut short.
    /// </summary>
    private static byte[]? Newest(byte[]? main, byte[]? temp) => temp ?? main;

    private static bool Same(byte[] bytes, byte[]? other) => other is not null && bytes.AsSpan().SequenceEqual(other);

    /// <summary>The tree of an envelope, without its salt, time and hash, which differ from save to save.</summary>
    private static string Tree(byte[] envelope)
    {
        try
        {
            return JsonNode.Parse(MessagePackSerializer.ConvertToJson(envelope))?["data"]?.ToJsonString() ?? "";
        }
        catch (Exception error) when (error is MessagePackSerializationException or System.Text.Json.JsonException)
        {
            return $"unreadable: {error.Message}";
        }
    }

    [DllImport("libc")]
    private static extern int kill(int process, int signal);
}
