using System.CommandLine;
using Orvane.Desktop.Windowing;
using Orvane.Engine.Assets;
using Orvane.Engine.Graphics;
using Orvane.Engine.Navigation;
using Orvane.Engine.Storage;
using Orvane.Game;
using Orvane.Game.Configuration;
using Orvane.Game.Hosting;
using Orvane.Platform;

namespace Orvane.Desktop.Launching;

/// <summary>What the program does unless told otherwise: opens the window and plays.</summary>
internal static class PlayCommand
{
    public static RootCommand Create(Option<string?> content)
    {
        var data = UsageMistakes.NamingAPlace(
            new Option<string?>("--data")
            {
                HelpName = "DIR",
                Description = "Where saves and logs are kept; by default among your application data.",
            },
            "a data folder"
        );
        var dev = new Option<bool>("--dev")
        {
            Description = "Offer the preference snapshots first, then wake the debug console and the cheats panel.",
        };
        var command = new RootCommand("Play Orvane.") { data, content, dev };
        command.SetAction(parsed => Play(parsed.GetValue(data), parsed.GetValue(content), parsed.GetValue(dev)));
        return command;
    }

    private static int Play(string? dataPath, string? contentPath, bool isDev)
    {
        using var quit = new QuitSignals();

        // The walkable area is triangulated as the world is first entered, on the way to play.
        _ = Task.Run(NavMeshBuilder.WarmUp);
        var content = OpenContent(contentPath);
        var data = dataPath is null ? DataFolder.OfUser("Orvane") : new DataFolder(dataPath);
        using var ownership = Own(data.Root, quit);
        if (ownership is null)
            return ExitCodes.Failed;
        if (ownership.IsReadOnly)
            Console.Error.WriteLine($"The data folder '{data.Root}' cannot be written, so this game will not be kept.");
        using var log = new LogFile(data);
        var options = new GameOptions
        {
            Content = content,
            Data = data,
            Settings = AppSettings.Load(AppContext.BaseDirectory),
            Platform = new PlatformServices { Device = new DesktopDevice() },
            Seed = Guid.NewGuid().GetHashCode(),
            IsDev = isDev,
            Log = log.Write,
        };

        using var window = new GameWindow(Viewport.DefaultSize, fitsScreen: true);
        using var loop = new WindowLoop(window, options);
        return loop.Run(quit) ? ExitCodes.Fine : ExitCodes.Failed;
    }

    // A refusal is told in the terminal, as every failure to start is, and then in a window for a player who started
    // the game from a desktop and sees no terminal.
    private static DataFolderLock? Own(string folder, QuitSignals quit)
    {
        try
        {
            return new DataFolderLock(folder);
        }
        catch (LaunchException error) when (error.Refusal is { } refusal)
        {
            Console.Error.WriteLine(error.Message);
            RefusalWindow.Show(refusal, folder, quit);
            return null;
        }
    }

    private static ContentFolder OpenContent(string? path)
    {
        var folder = ContentFolder.Open(path);
        if (path is null)
        {
            // The game's own content has been checked; it is read while the window opens.
            _ = Task.Run(folder.ParseAhead);
        }
        else if (ContentCheck.Run(folder, GameContent.Types, withRules: false) is [_, ..] problems)
            throw new ContentException(problems);
        return folder;
    }
}
