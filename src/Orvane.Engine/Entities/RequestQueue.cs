namespace Orvane.Engine.Entities;

/// <summary>Requests that wait for their one consumer, which takes each once, in order.</summary>
public sealed class RequestQueue<T> : WorldResource
    where T : struct
{
    private readonly Queue<T> pending = [];

    public void Publish(in T request) => pending.Enqueue(request);

    public bool TryConsume(out T request) => pending.TryDequeue(out request);
}
