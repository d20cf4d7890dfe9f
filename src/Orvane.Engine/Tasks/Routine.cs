using System.Collections;
using Orvane.Engine.Diagnostics;

namespace Orvane.Engine.Tasks;

/// <summary>
/// An iterator stepped by the main loop. It yields null to wait a frame, or a <see cref="Pause"/>. Unlike a cancelled
/// task it stops inside the call to <see cref="Stop"/>, which also runs its <c>finally</c> blocks.
/// </summary>
public sealed class Routine
{
    private readonly IEnumerator steps;
    private bool isStepping;

    private Routine(IEnumerator steps) => this.steps = steps;

    public bool IsRunning { get; private set; } = true;

    /// <summary>Runs the iterator up to its first yield, and from then on with the frames.</summary>
    public static Routine Start(IEnumerator steps)
    {
        var routine = new Routine(steps);
        routine.Run().Forget();
        return routine;
    }

    public void Stop()
    {
        IsRunning = false;
        if (!isStepping && steps is IDisposable disposable)
            Log.Guard(disposable.Dispose);
    }

    private async Task Run()
    {
        try
        {
            while (IsRunning && Step())
                await (steps.Current is Pause pause ? pause : Wait.NextFrame());
        }
        finally
        {
            isStepping = false;
            Stop();
        }
    }

    private bool Step()
    {
        isStepping = true;
        var hasMore = steps.MoveNext();
        isStepping = false;
        return hasMore && IsRunning;
    }
}
