using Orvane.Engine.Assets;
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Loop;
using Orvane.Game;
using Orvane.Game.Hosting;

namespace Orvane.Tools;

/// <summary>
/// Starts the real game without a window for a tool. Content that stops it from loading fails as the content check
/// does: with every file and line that is wrong, instead of the loading scene's plain "did not get past".
/// </summary>
public static class ToolGame
{
    /// <param name="beforeLoad">Runs once the game is launched, before its first frame.</param>
    /// <exception cref="ContentException">The content is at fault; its message names each problem.</exception>
    public static HeadlessGame Load(GameOptions options, ManualClock clock, Action? beforeLoad = null)
    {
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
            throw Explained(stopped, options.Content, errors);
        }
    }

    private static Exception Explained(Exception stopped, ContentFolder content, List<LogEntry> errors)
    {
        // The check runs in a run of its own, so it sees the content as a fresh start of the game would.
        if (ContentCheck.Run(content, GameContent.Types) is [_, ..] problems)
            return new ContentException(problems);
        if (errors.Select(entry => entry.Exception).OfType<ContentException>().FirstOrDefault() is { } logged)
            return logged;

        // Not the content's fault, then, but the game's: its first error is where to look.
        return errors is [var first, ..]
            ? new InvalidOperationException($"{stopped.Message} First: {first.Message}", first.Exception)
            : stopped;
    }
}
