using Orvane.Engine.Assets;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Loop;
using Orvane.Game;
using Orvane.Game.Hosting;

namespace Orvane.Tools;

/// <summary>
/// Starts the real game without a window for a tool, on content that passes the content check. A tool refuses what
/// <c>check</c> refuses, with the same file and line for each problem, instead of playing content the game would
/// misread or the loading scene's plain "did not get past".
/// </summary>
public static class ToolGame
{
    /// <param name="beforeLoad">Runs once the game is launched, before its first frame.</param>
    /// <exception cref="ContentException">The content is at fault; its message names each problem.</exception>
    /// <param name="isLeftToTheTool">A problem of the check that the tool reports in its own way, and plays on.</param>
    public static HeadlessGame Load(
        GameOptions options,
        ManualClock clock,
        Action? beforeLoad = null,
        Func<ContentProblem, bool>? isLeftToTheTool = null
    )
    {
        Check(options.Content, isLeftToTheTool);
        var errors = new List<LogEntry>();
        var game = new HeadlessGame(
            options with
            {
                Log = entry =>
                {
                    if (entry.Level == LogLevel.Error)
                        errors.Add(entry);
                    options.Log?.Invoke(entry);
                },
            },
            clock
        );
        try
        {
            beforeLoad?.Invoke();
            game.Load();
            return game;
        }
        catch (InvalidOperationException stopped)
        {
            game.Dispose();
            throw Explained(stopped, errors);
        }
    }

    /// <summary>Runs the whole content check, rules and all, as <c>check</c> does.</summary>
    /// <exception cref="ContentException">The check found problems; its message names each one.</exception>
    public static void Check(ContentFolder content, Func<ContentProblem, bool>? isLeftToTheTool = null)
    {
        // The check runs in a run of its own, so it sees the content as a fresh start of the game would.
        var problems = ContentCheck.Run(content, GameContent.Types);
        if (problems.Any(problem => isLeftToTheTool?.Invoke(problem) != true))
            throw new ContentException(problems);
    }

    // The content passed the check, so a logged content fault is one that only a running game meets.
    private static Exception Explained(Exception stopped, List<LogEntry> errors)
    {
        if (errors.Select(entry => entry.Exception).OfType<ContentException>().FirstOrDefault() is { } logged)
            return logged;

        // Not the content's fault, then, but the game's: its first error is where to look.
        return errors is [var first, ..]
            ? new InvalidOperationException($"{stopped.Message} First: {first.Message}", first.Exception)
            : stopped;
    }
}
