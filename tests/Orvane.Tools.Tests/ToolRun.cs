/*
 * Swaps the process-wide console writers for string writers, calls the entry point of
 * CommandRunner's assembly by reflection, and restores the console even when the call throws. Two
 * runs at once would mix up their output.
 */
namespace Orvane.Tools.Tests;

/// <summary>Runs the tools' command line in this process, and catches what it prints.</summary>
internal static class ToolRun
{
    public static (int Code, string Output, string Errors) Run(params string[] args)
    {
        var (realOutput, realErrors) = (Console.Out, Console.Error);
        using StringWriter output = new(),
            errors = new();
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            // The entry point must return an int. Invoke wraps an exception from inside it in a
            // TargetInvocationException.
            var code = (int)typeof(CommandRunner).Assembly.EntryPoint!.Invoke(null, [args])!;
            return (code, output.ToString(), errors.ToString());
        }
        finally
        {
            Console.SetOut(realOutput);
            Console.SetError(realErrors);
        }
    }
}
