using Orvane.Engine.Diagnostics;
using Orvane.Engine.Loop;

namespace Orvane.Engine.Tasks;

/// <summary>Resumes paused methods, in the order they paused.</summary>
internal sealed class PauseScheduler
{
    private readonly Queue<(Pause Pause, Action Resume)> early = new();
    private readonly Queue<(Pause Pause, Action Resume)> late = new();

    public PauseScheduler()
    {
        Runtime.Current.On(FramePhase.Awaits, () => Run(early));
        Runtime.Current.On(FramePhase.EndOfFrame, () => Run(late));
    }

    public void Add(Pause pause, Action resume, bool atEndOfFrame) =>
        (atEndOfFrame ? late : early).Enqueue((pause, resume));

    private static void Run(Queue<(Pause Pause, Action Resume)> queue)
    {
        for (var left = queue.Count; left > 0; left--)
        {
            var waiting = queue.Dequeue();
            if (waiting.Pause.IsOver)
                Log.Guard(waiting.Resume);
            else
                queue.Enqueue(waiting);
        }
    }
}
