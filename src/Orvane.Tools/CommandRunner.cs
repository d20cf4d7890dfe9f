/*
 * Parses a command line, invokes the chosen command and turns expected failures into one line on
 * the error stream and an exit code. Bad usage gives 2 and a content or file failure 1; otherwise
 * the command's own code is passed on.
 */
using System.CommandLine;
using Orvane.Desktop;
using Orvane.Engine.Assets;

namespace Orvane.Tools;

/// <summary>Runs a command line so that a user's mistake ends in a plain message, never a stack trace.</summary>
public static class CommandRunner
{
    private const int Failed = 1;
    private const int BadUsage = 2;

    public static Option<string?> ContentOption() =>
        UsageMistakes.NamingAPlace(
            new Option<string?>("--content")
            {
                HelpName = "DIR",
                Description = "The content folder; by default the game's own.",
            },
            "a content folder"
        );

    public static int Run(RootCommand root, string[] args)
    {
        var parsed = root.Parse(args);
        // Looked for before invoking, so no command starts work on a mistaken line.
        if (UsageMistakes.Find(parsed) is { } slip)
        {
            Console.Error.WriteLine($"{slip} See --help.");
            return BadUsage;
        }

        try
        {
            // The library's own handler must be off, or exceptions would not reach the catches
            // below.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (UsageException mistake)
        {
            Console.Error.WriteLine($"{mistake.Message} See --help.");
            return BadUsage;
        }
        catch (Exception error) when (error is ContentException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(error.Message);
            return Failed;
        }
    }
}
