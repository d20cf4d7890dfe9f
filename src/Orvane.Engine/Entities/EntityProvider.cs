using Orvane.Engine.Scenes;

namespace Orvane.Engine.Entities;

/// <summary>Gives its object an entity, which lasts until the object is destroyed and so outlives a stay in a pool.</summary>
public sealed class EntityProvider : Component
{
    private Entity entity;

    /// <summary>Made on first use, so that it is there for whichever component of the object is created first.</summary>
    public Entity Entity
    {
        get
        {
            if (entity == default)
                CreateEntity();
            return entity;
        }
    }

    protected override void OnCreate() => _ = Entity;

    private void CreateEntity()
    {
        var world = EntityWorld.Default;
        entity = world.Create();
        Lifetime.OnEnd(() => world.Destroy(entity));
    }
}
