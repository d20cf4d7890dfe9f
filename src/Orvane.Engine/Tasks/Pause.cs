using System.Runtime.CompilerServices;
using Orvane.Engine.Loop;

namespace Orvane.Engine.Tasks;

internal enum PauseKind
{
    NextFrame,
    EndOfFrame,
    GameTime,
    RealTime,
}

/// <summary>An awaitable from <see cref="Wait"/>. Awaiting it in a loop allocates nothing.</summary>
public readonly struct Pause : ICriticalNotifyCompletion
{
    private readonly PauseKind kind;
    private readonly CancellationToken token;
    private readonly double due;
    private readonly int frame;

    internal Pause(PauseKind kind, CancellationToken token, double due = 0)
    {
        this.kind = kind;
        this.token = token;
        this.due = due;
        frame = Clock.Frame;
    }

    public bool IsCompleted => token.IsCancellationRequested;

    internal bool IsOver =>
        token.IsCancellationRequested
        || kind switch
        {
            PauseKind.EndOfFrame => true,
            PauseKind.GameTime => Clock.Frame > frame && Clock.Time >= due,
            PauseKind.RealTime => Clock.Frame > frame && Clock.RealTime >= due,
            _ => Clock.Frame > frame,
        };

    public Pause GetAwaiter() => this;

    public void GetResult() => token.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    public void UnsafeOnCompleted(Action continuation) =>
        PerRun<PauseScheduler>.Value.Add(this, continuation, atEndOfFrame: kind == PauseKind.EndOfFrame);
}
