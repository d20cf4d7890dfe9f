namespace Orvane.Engine.Entities;

/// <summary>Something a world has exactly one of: a component store, an event queue or a request queue.</summary>
public abstract class WorldResource
{
    private protected WorldResource() { }

    internal EntityWorld World { get; set; } = null!;

    internal virtual void OnEntityDestroyed(Entity entity) { }

    internal virtual void OnFrameEnd() { }
}
