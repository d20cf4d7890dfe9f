/*
 * Builds the check command, which runs the content check over a folder and prints each problem,
 * then a total.
 */
using System.CommandLine;
using Orvane.Engine.Assets;
using Orvane.Game;

namespace Orvane.Tools;

/// <summary>Loads all content and prints every problem as "file:line: what is wrong".</summary>
public static class CheckCommand
{
    public static Command Create()
    {
        var content = CommandRunner.ContentOption();
        var command = new Command("check", "Load all content and report every problem.") { content };
        command.SetAction(parsed => Run(ContentFolder.Open(parsed.GetValue(content))));
        return command;
    }

    private static int Run(ContentFolder folder)
    {
        // Takes the whole result before printing, since the total and the exit code both need the
        // count.
        var problems = ContentCheck.Run(folder, GameContent.Types);
        foreach (var problem in problems)
            Console.WriteLine(problem);
        Console.WriteLine($"Checked {folder.Files.Count} content files; problems: {problems.Count}.");
        // One problem is enough for exit code 1, so a script can stop on it.
        return problems.Count == 0 ? 0 : 1;
    }
}
