using Orvane.Engine.Scenes;

namespace Orvane.Engine.Entities;

/// <summary>Puts a <typeparamref name="T"/> on the entity of its object. All providers of one object share that entity.</summary>
[Requires(typeof(EntityProvider))]
public abstract class Provider<T> : Component
    where T : struct
{
    private EntityProvider? owner;
    private bool isAttached;

    public Entity Entity => (owner ??= Object.Get<EntityProvider>()).Entity;

    /// <summary>The component as it stands on the entity.</summary>
    public ref T Data
    {
        get
        {
            Attach();
            return ref EntityWorld.Default.Store<T>().Get(Entity);
        }
    }

    /// <summary>What the entity is given at first; a provider with authored fields builds it from them.</summary>
    protected virtual T Initial => default;

    protected override void OnCreate() => Attach();

    private void Attach()
    {
        if (isAttached)
            return;
        isAttached = true;
        EntityWorld.Default.Store<T>().Set(Entity, Initial);
    }
}
