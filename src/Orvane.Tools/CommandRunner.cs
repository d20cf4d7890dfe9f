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
        new("--content") { HelpName = "DIR", Description = "The content folder; by default the game's own." };

    /// <summary>Refuses an empty value for an option that names a file or folder, since it names none.</summary>
    /// <param name="what">What the option takes, as "a data folder".</param>
    public static Option<string?> NamingAPlace(Option<string?> option, string what)
    {
        option.Validators.Add(result =>
        {
            if (result.Tokens.FirstOrDefault(token => string.IsNullOrWhiteSpace(token.Value)) is { } empty)
                result.AddError($"Option '{option.Name}' takes {what}, not '{empty.Value}'.");
        });
        return option;
    }

    public static int Run(RootCommand root, string[] args)
    {
        var parsed = root.Parse(args);
        if (UsageMistakes.Find(parsed) is { } slip)
        {
            Console.Error.WriteLine($"{slip} See --help.");
            return BadUsage;
        }

        try
        {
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

/// <summary>An option that passed the parser but does not fit what the command found, such as a language it lacks.</summary>
public sealed class UsageException(string message) : Exception(message);
