using System.CommandLine;
using Orvane.Engine.Assets;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Graphics;
using Orvane.Engine.Localisation;
using Orvane.Engine.Loop;
using Orvane.Engine.Scenes;
using Orvane.Engine.UI;
using Orvane.Engine.UI.Inspection;
using Orvane.Game.Hosting;
using Orvane.Game.World.Widgets;
using Orvane.Tools.Balancing;

namespace Orvane.Tools;

/// <summary>Draws a screen of a new game into a picture, without a window, and reports its faulty texts.</summary>
public sealed class ScreenCommand : Command
{
    private const float SettleSeconds = 1;

    // Below this the interface has no room to lay out in; above it, a picture no longer fits in memory with ease.
    private const int SmallestSide = 160;
    private const int LargestSide = 8192;

    private readonly Option<string?> content = CommandRunner.ContentOption();
    private readonly Option<string> output = new("--out")
    {
        HelpName = "FILE",
        Description = "The PNG to write.",
        Required = true,
    };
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
        output.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string>() is { } file && !CanHold(file))
                result.AddError($"Option '--out' takes the name of a PNG file that can be written, not '{file}'.");
        });
        SetAction(Run);
    }

    private int Run(ParseResult parsed)
    {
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
        try
        {
            Arrange(game, parsed);
        }
        catch (InvalidOperationException error)
        {
            problems.Add(error.Message);
        }

        UiSnapshot.Save(parsed.GetRequiredValue(output));
        problems.AddRange(InterfaceAudit.Problems());
        problems.ForEach(Console.WriteLine);
        return problems.Count == 0 ? 0 : 1;
    }

    // Found out before the game is played, which would come to nothing if the picture could not be kept.
    private static bool CanHold(string file)
    {
        if (file.Length == 0 || Directory.Exists(file))
            return false;
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        while (folder is not null && !Directory.Exists(folder))
        {
            if (File.Exists(folder))
                return false;
            folder = Path.GetDirectoryName(folder);
        }
        return true;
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
            Scene.Instantiate(Content.LoadTemplate(address), Scene.Find<Canvas>()?.Object).Active = true;
        foreach (var address in parsed.GetValue(open) ?? [])
            Runtime.Current.Get<IScreenOpener>().OpenScreen(address, withBackground: true);
        game.Run(SettleSeconds);
        foreach (var name in parsed.GetValue(click) ?? [])
        {
            var shown = Scene.FindAll<UiRect>().FindLast(rect => rect.IsLive && rect.Object.Name == name);
            UiDriver.Click(shown?.Object ?? throw new InvalidOperationException($"Nothing called '{name}' is shown."));
            game.Run(SettleSeconds);
        }
    }
}
