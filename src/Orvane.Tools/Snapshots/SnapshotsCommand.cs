/*
 * Builds the snapshots command, whose subcommands move preferences between a data folder, snapshot
 * JSON and the content's snapshot store. Export and apply work through InFolder, which starts a
 * runtime on the folder, prints what it logs and turns a logged error into exit code 1. List and
 * apply get the content's snapshots from Store, which needs no data folder. Apply has its snapshot
 * read and checked before it takes the folder's lock, and keeps that lock until the run that
 * writes has ended.
 */
using System.CommandLine;
using Orvane.Desktop;
using Orvane.Desktop.Launching;
using Orvane.Engine.Assets;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Loop;
using Orvane.Engine.Storage;
using Orvane.Game;
using Orvane.Game.UserData.Snapshots;
using Orvane.Tools.Balancing;

namespace Orvane.Tools.Snapshots;

/// <summary>Captures a data folder's preferences as a snapshot, lists the content's snapshots, and puts one back.</summary>
public static class SnapshotsCommand
{
    /// <summary>The snapshot store among the content, which the picker of a developer's start offers.</summary>
    public const string StoreAddress = "config/debug/snapshots";

    public static Command Create() =>
        new(
            "snapshots",
            "Export a data folder's preferences as a snapshot, list the content's snapshots, or apply one. Save files "
                + "are never touched."
        )
        {
            Export(),
            List(),
            Apply(),
        };

    /// <summary>
    /// The option is required, so the handlers of export and apply can take its value as not null.
    /// </summary>
    private static Option<string> DataOption(string description) =>
        UsageMistakes.NamingAPlace(
            new Option<string>("--data")
            {
                HelpName = "DIR",
                Description = description,
                Required = true,
            },
            "a data folder"
        );

    private static Command Export()
    {
        var data = DataOption("The data folder whose preferences to export; it is not changed.");
        var command = new Command(
            "export",
            "Print the folder's preferences as snapshot JSON, which apply --file reads."
        )
        {
            data,
        };
        command.SetAction(parsed =>
        {
            // Preferences that could not be read would export as none, and applying that would wipe a folder.
            var json = "";
            // Export does not pass replacing, so an error logged while the preferences load counts
            // as a failure here.
            if (InFolder(parsed.GetValue(data)!, () => json = SnapshotExporter.ExportToJson()) != 0)
            {
                Console.Error.WriteLine("Nothing was exported.");
                return 1;
            }
            // Printed only once the run has ended without an error. Log messages go to standard
            // error, so redirected output holds the JSON alone.
            Console.WriteLine(json);
            return 0;
        });
        return command;
    }

    private static Command List()
    {
        var content = CommandRunner.ContentOption();
        var command = new Command("list", "List the snapshots that come with the content.") { content };
        command.SetAction(parsed =>
        {
            Terminal.WriteTable(
                ["name", "created", "keys"],
                Store(parsed.GetValue(content))
                    .Snapshots.Select(snapshot =>
                        (string[])
                            [
                                snapshot.Name,
                                SnapshotSelectorView.ToLocalText(snapshot.CreatedAtIso),
                                $"{snapshot.Entries?.Count ?? 0}",
                            ]
                    )
            );
            return 0;
        });
        return command;
    }

    private static Command Apply()
    {
        // The name may be left out so that --file can stand alone; the validator below still
        // demands one of the two.
        var name = new Argument<string?>("name")
        {
            Description = "The content's snapshot of this name.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var file = UsageMistakes.NamingAPlace(
            new Option<string?>("--file") { HelpName = "FILE", Description = "A snapshot that export wrote." },
            "a snapshot file"
        );
        var content = CommandRunner.ContentOption();
        var data = DataOption("The data folder whose preferences to replace; the game must not be running on it.");
        var command = new Command(
            "apply",
            "Replace every preference of a data folder with a snapshot's: one of the content's, or one from a file."
        )
        {
            name,
            file,
            data,
            content,
        };
        // The two null tests are equal when both are missing or both are given, and either is
        // refused. With a name and no file they are false and true, so the command runs. The
        // handler relies on this when it takes the name as not null for want of a file.
        command.Validators.Add(result =>
        {
            if (result.GetValue(name) is null == result.GetValue(file) is null)
                result.AddError("Name one snapshot of the content, or give a --file, not both.");
        });
        command.SetAction(parsed =>
        {
            var folder = parsed.GetValue(data)!;
            // Looked at first, so that a mistyped folder is told before a snapshot is read or the
            // lock is taken.
            RequireFolder(folder);
            // Both ways refuse a snapshot with entries that cannot be applied by throwing, so the
            // folder is still untouched at that point.
            var snapshot = parsed.GetValue(file) is { } path
                ? SnapshotFile.Read(new FileInfo(path))
                : SnapshotFile.Checked(Find(Store(parsed.GetValue(content)), parsed.GetValue(name)!));
            // Released when the handler ends, which is after InFolder has disposed its runtime, so
            // the lock covers the shutdown too.
            using var ownership = Own(folder);
            if (InFolder(folder, () => RuntimeSnapshotApplier.ApplySnapshot(snapshot), replacing: true) == 0)
                return 0;
            Console.Error.WriteLine($"The snapshot was not written to '{folder}'.");
            return 1;
        });
        return command;
    }

    private static SnapshotStore Store(string? content)
    {
        // The runtime lasts only for the lookup; callers read the returned store after it has
        // ended.
        using var runtime = Runtime.Start();
        var library = new ContentLibrary(ContentFolder.Open(content), GameContent.Types);
        return library.Find<SnapshotStore>(StoreAddress)
            ?? throw new ContentException(new SourceLocation(StoreAddress), "there is no snapshot store");
    }

    /// <summary>
    /// The name must match exactly, case included, and the first match is taken.
    /// </summary>
    private static PreferenceSnapshot Find(SnapshotStore store, string name) =>
        store.Snapshots.Find(snapshot => snapshot.Name == name)
        ?? throw new UsageException(
            $"The content has no snapshot '{name}'; it has: {string.Join(", ", store.Snapshots.Select(s => $"'{s.Name}'"))}."
        );

    // The game writes its preferences as it quits, over whatever was put there meanwhile.
    private static DataFolderLock Own(string folder)
    {
        try
        {
            var ownership = new DataFolderLock(folder);
            // A read-only lock is no use for replacing preferences. It is released here because
            // the caller never receives it.
            if (!ownership.IsReadOnly)
                return ownership;
            ownership.Dispose();
            throw new IOException($"The data folder '{folder}' cannot be written.");
        }
        catch (LaunchException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    private static void RequireFolder(string folder)
    {
        if (!Directory.Exists(folder))
            throw new DirectoryNotFoundException($"There is no data folder '{folder}'.");
    }

    /// <summary>Works on the folder's preferences in a run of its own, and prints what the work logs.</summary>
    /// <param name="replacing">
    /// The work replaces every preference, so that preferences which cannot be loaded are no failure of it: they are
    /// kept aside before the new ones are written.
    /// </param>
    private static int InFolder(string folder, Action work, bool replacing = false)
    {
        RequireFolder(folder);
        var failed = false;
        using (var runtime = Runtime.Start(new RuntimeOptions { Log = Print }))
        {
            runtime.Provide(new DataFolder(folder));
            // Reading the count makes the preferences load now, apart from the work. If they are
            // unreadable, the logged error sets failed to true and the next line clears it, so
            // only errors from the work onwards decide the result.
            if (replacing)
            {
                _ = Preferences.All.Count;
                failed = false;
            }
            work();
        }
        // Read after the using block has closed, so an error logged while the runtime shuts down
        // still gives 1.
        return failed ? 1 : 0;

        void Print(LogEntry entry)
        {
            // Once set, the flag survives later entries of a lower level.
            failed |= entry.Level == LogLevel.Error;
            Console.Error.WriteLine(entry.Message);
        }
    }
}
