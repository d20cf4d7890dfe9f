using System.Runtime.InteropServices;

namespace Orvane.Engine.Entities;

/// <summary>Events that are queued in one frame and delivered, after its systems have run, for the next.</summary>
public sealed class EventQueue<T> : WorldResource
    where T : struct
{
    private List<T> queued = [];
    private List<T> delivered = [];

    /// <summary>What has been queued so far in this frame. Events queued later do not show in a span already taken.</summary>
    public ReadOnlySpan<T> Queued => CollectionsMarshal.AsSpan(queued);

    /// <summary>What was queued in the frame before.</summary>
    public ReadOnlySpan<T> Delivered => CollectionsMarshal.AsSpan(delivered);

    public void Queue(in T message) => queued.Add(message);

    internal override void OnFrameEnd()
    {
        (queued, delivered) = (delivered, queued);
        queued.Clear();
    }
}
