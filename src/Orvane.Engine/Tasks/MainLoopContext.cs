using System.Collections.Concurrent;
using Orvane.Engine.Diagnostics;

namespace Orvane.Engine.Tasks;

/// <summary>Brings continuations back to the main loop from worker threads and the network.</summary>
internal sealed class MainLoopContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public Scope Enter()
    {
        var outer = Current;
        SetSynchronizationContext(this);
        return new Scope(outer);
    }

    /// <summary>Runs what has been posted so far. What that posts in turn waits for the next frame.</summary>
    public void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var item); left--)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (OperationCanceledException) { }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }

    public readonly ref struct Scope(SynchronizationContext? outer)
    {
        public void Dispose() => SetSynchronizationContext(outer);
    }
}
