/*
 * Builds the command line, with playing as the root command and the previews below it, and turns
 * the outcome into an exit code. Mistakes found in parsing end the program before any command
 * runs; those found later arrive as a UsageException and give the same code.
 */
using System.CommandLine;
using Orvane.Desktop;
using Orvane.Desktop.Launching;
using Orvane.Desktop.Previews;
using Orvane.Engine.Assets;

var content = UsageMistakes.NamingAPlace(
    new Option<string?>("--content")
    {
        HelpName = "DIR",
        Description = "The content folder; by default the game's own.",
    },
    "a content folder"
);
var root = PlayCommand.Create(content);
root.Add(SheetCommand.Create(content));
root.Add(ItemSheetCommand.Create(content));
root.Add(new ViewCommand(content));

var parsed = root.Parse(args);
if (UsageMistakes.Find(parsed) is { } mistake)
{
    Console.Error.WriteLine($"{mistake} See --help.");
    return ExitCodes.BadUsage;
}

try
{
    // The library's own handler would catch exceptions first, and the clauses below would never
    // see them. Types not listed there still end the program as unhandled.
    return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (UsageException slip)
{
    Console.Error.WriteLine($"{slip.Message} See --help.");
    return ExitCodes.BadUsage;
}
catch (Exception error)
    when (error
            is LaunchException
                or ContentException
                or InvalidDataException
                or IOException
                or UnauthorizedAccessException
    )
{
    Console.Error.WriteLine(error.Message);
    return ExitCodes.Failed;
}
