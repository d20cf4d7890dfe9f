using Orvane.Engine.Loop;

namespace Orvane.Engine.Tasks;

/// <summary>
/// What an async method can wait for on the main loop. A cancelled wait throws
/// <see cref="OperationCanceledException"/> at the loop's next pass, never inside the call that cancels.
/// </summary>
public static class Wait
{
    public static Pause NextFrame(CancellationToken token = default) => new(PauseKind.NextFrame, token);

    /// <summary>Resumes after this frame's late steps and animation, before it is drawn.</summary>
    public static Pause EndOfFrame(CancellationToken token = default) => new(PauseKind.EndOfFrame, token);

    /// <summary>Waits in game time, and at least until the next frame.</summary>
    public static Pause Seconds(double seconds, CancellationToken token = default) =>
        new(PauseKind.GameTime, token, Clock.Time + seconds);

    /// <summary>Waits in real time, which goes on while game time stands still.</summary>
    public static Pause RealSeconds(double seconds, CancellationToken token = default) =>
        new(PauseKind.RealTime, token, Clock.RealTime + seconds);

    /// <summary>Tests the condition now, and then once a frame until it holds.</summary>
    public static async Task Until(Func<bool> condition, CancellationToken token = default)
    {
        while (!condition())
            await NextFrame(token);
    }

    /// <summary>Runs work on a worker thread; the caller resumes on the main loop.</summary>
    public static Task OnWorker(Action work, CancellationToken token = default) =>
        Runtime.Current.Options.InlineWorkers ? RunInline(work, token) : Task.Run(work, token);

    private static async Task RunInline(Action work, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        try
        {
            work();
        }
        finally
        {
            await NextFrame(CancellationToken.None);
        }
    }
}
