/*
 * Collects reactions whose observers were warned and, at two phases of the frame or on demand,
 * lets each confirm a real change before it runs again.
 */
using Orvane.Engine.Diagnostics;
using Orvane.Engine.Loop;

namespace Orvane.Engine.Reactive;

/// <summary>The reactions that wait for the next flush.</summary>
internal sealed class ReactionQueue
{
    private const int MostRounds = 100;

    private readonly Queue<Reaction> queue = new();
    private bool isFlushing;

    public ReactionQueue()
    {
        Runtime.Current.On(FramePhase.EarlyReactions, Flush);
        Runtime.Current.On(FramePhase.LateReactions, Flush);
    }

    public void Add(Reaction reaction) => queue.Enqueue(reaction);

    public void Flush()
    {
        if (isFlushing)
            return;
        isFlushing = true;
        for (var round = 0; queue.Count > 0 && round < MostRounds; round++)
        {
            // The count is fixed before the round, so reactions queued meanwhile wait for the next
            // one, and a cycle ends after 100 rounds.
            for (var left = queue.Count; left > 0; left--)
                queue.Dequeue().RunIfChanged();
        }
        isFlushing = false;

        if (queue.Count > 0)
            Log.Error("[Reactive] Reactions keep changing what they read; the rest wait for the next flush.");
    }
}
