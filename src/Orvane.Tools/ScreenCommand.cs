using System.CommandLine;
using Orvane.Desktop;
using Orvane.Engine.Assets;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Graphics;
using Orvane.Engine.Localisation;
using Orvane.Engine.Loop;
using Orvane.Engine.Scenes;
using Orvane.Engine.UI;
using Orvane.Engine.UI.Inspection;
using Orvane.Game.Core.Views;
using Orvane.Game.Hosting;
using Orvane.Game.World.Widgets;

namespace Orvane.Tools;

/// <summary>Draws a screen of a new game into a picture, without a window, and reports its faulty texts.</summary>
public sealed class ScreenCommand : Command
{
    private const float SettleSeconds = 1;

    // Below this the interface has no room to lay out in; above it, a picture no longer fits in memory with ease.
    private const int SmallestSide = 160;
    private const int LargestSide = 8192;

    private readonly Option<string?> content = CommandRunner.ContentOption();
    private readonly Option<string> output = UsageMistakes.NamingAFileToWrite(
        new Option<string>("--out")
        {
            HelpName = "FILE",
            Description = "The PNG to write.",
            Required = true,
        },
        "the name of a PNG file that can be written"
    );
    private readonly Option<string[]> add = new("--add")
    {
        HelpName = "ADDRESS",
        Description = "A template to lay over the HUD.",
    };
    private readonly Option<string[]> open = new("--open") { HelpName = "ADDRESS", Description = "A popup to open." };
    private readonly Option<string[]> click = new("--click")
    {
        HelpName = "NAME",
        Description = "An object to click, after that.",
    };
    private readonly Option<string> locale = new("--locale")
    {
        Description = "The language.",
        DefaultValueFactory = _ => "en",
    };
    private readonly Option<int?> width = NumberOption.Create(
        "--width",
        $"In pixels; {Viewport.DefaultSize.X} by default.",
        SmallestSide,
        LargestSide
    );
    private readonly Option<int?> height = NumberOption.Create(
        "--height",
        $"In pixels; {Viewport.DefaultSize.Y} by default.",
        SmallestSide,
        LargestSide
    );

    public ScreenCommand()
        : base("screen", "Draw the interface into a picture and check its texts.")
    {
        foreach (var option in new Option[] { output, add, open, click, locale, width, height, content })
            Add(option);
        SetAction(Run);
    }

    private int Run(ParseResult parsed)
    {
        var picture = parsed.GetRequiredValue(output);
        RequireWritable(picture);
        var problems = new List<string>();
        var options = new GameOptions
        {
            Content = ContentFolder.Open(parsed.GetValue(content)),
            Log = entry => problems.AddRange(entry.Level == LogLevel.Error ? [entry.Message] : []),
        };
        var size = new Vector2(
            parsed.GetValue(width) ?? Viewport.DefaultSize.X,
            parsed.GetValue(height) ?? Viewport.DefaultSize.Y
        );
        using var game = ToolGame.Load(
            options,
            new ManualClock(TimeProvider.System.GetUtcNow()),
            () =>
            {
                Viewport.Size = size;
                // Chosen before the start, as a player's own language is: what the start shows, such as the
                // island's banner, does not follow a later change.
                Texts.Locale = RequireLocale(parsed.GetRequiredValue(locale));
            }
        );
        // A screen that could not be set up as asked leaves an earlier picture as it was.
        Arrange(game, parsed);
        UiSnapshot.Save(picture);
        problems.AddRange(InterfaceAudit.Problems());
        problems.ForEach(Console.WriteLine);
        return problems.Count == 0 ? 0 : 1;
    }

    // A picture that cannot be written is told before the game is started and the screen drawn for nothing: a file
    // beside it is made and removed, so the picture itself stays as it was until it is written whole. The folders that
    // it goes in are made only with the picture, so the file is tried in the nearest that is there already: a screen
    // that cannot be set up leaves no empty folders behind.
    private static void RequireWritable(string picture)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(picture))!;
        while (!Directory.Exists(folder) && !File.Exists(folder) && Path.GetDirectoryName(folder) is { } above)
            folder = above;
        var beside = Path.Combine(folder, $".{Path.GetFileName(picture)}.{Guid.NewGuid():N}.new");
        try
        {
            File.Open(beside, FileMode.CreateNew, FileAccess.Write).Dispose();
            File.Delete(beside);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var reason =
                error is UnauthorizedAccessException
                    ? "there is no permission to write there"
                    : error.Message.Replace(beside, picture, StringComparison.Ordinal).TrimEnd('.');
            throw new IOException($"The picture '{picture}' cannot be written: {reason}.", error);
        }
    }

    // The languages are the content's, so they can be known only once it is loaded.
    private static string RequireLocale(string wanted) =>
        Texts.Locales.Contains(wanted)
            ? wanted
            : throw new UsageException(
                $"Option '--locale' takes one of the content's languages: {string.Join(", ", Texts.Locales)}; "
                    + $"not '{wanted}'."
            );

    private void Arrange(HeadlessGame game, ParseResult parsed)
    {
        foreach (var address in parsed.GetValue(add) ?? [])
            Scene.Instantiate(Template(add, address, "a template"), Scene.Find<Canvas>()?.Object).Active = true;
        foreach (var address in parsed.GetValue(open) ?? [])
        {
            if (Template(open, address, "a popup").Find<PopupView>() is null)
                throw new UsageException($"Option '--open' takes the address of a popup, and '{address}' is none.");
            Runtime.Current.Get<IScreenOpener>().OpenScreen(address, withBackground: true);
        }
        game.Run(SettleSeconds);
        foreach (var name in parsed.GetValue(click) ?? [])
        {
            var shown = Scene.FindAll<UiRect>().FindLast(rect => rect.IsLive && rect.Object.Name == name);
            if (shown is null)
                throw new UsageException(
                    $"Option '--click' takes the name of something shown; nothing called '{name}' is."
                );
            try
            {
                UiDriver.Click(shown.Object);
            }
            catch (InvalidOperationException covered)
            {
                throw new UsageException(
                    $"Option '--click' names '{name}', which cannot be clicked. {covered.Message}"
                );
            }
            game.Run(SettleSeconds);
        }
    }

    // A template that is missing is a slip on the command line; one that is broken, a fault of the content.
    private static SceneObject Template(Option option, string address, string what) =>
        Content.FindTemplate(address)
        ?? throw new UsageException(
            $"Option '{option.Name}' takes the address of {what}; the content has no '{address}'."
        );
}
