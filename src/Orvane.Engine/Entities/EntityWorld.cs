using Orvane.Engine.Loop;

namespace Orvane.Engine.Entities;

/// <summary>Entities, their components, and the systems that walk them once a frame.</summary>
public sealed class EntityWorld
{
    private readonly List<int> generations = [];
    private readonly Stack<int> freeSlots = [];
    private readonly Dictionary<Type, WorldResource> resources = [];
    private readonly List<(int Order, SystemGroup Group)> groups = [];

    public EntityWorld() => Runtime.Current.On(FramePhase.Systems, Update);

    /// <summary>The world of the current run, which scene objects' entities live in.</summary>
    public static EntityWorld Default => PerRun<EntityWorld>.Value;

    /// <summary>Starts a filter over all entities.</summary>
    public FilterBuilder Filter => new(this);

    internal SlotSet Living { get; } = new();

    public Entity Create()
    {
        if (!freeSlots.TryPop(out var slot))
        {
            slot = generations.Count;
            generations.Add(1);
        }
        Living.Add(slot);
        return EntityAt(slot);
    }

    /// <summary>Removes the entity with all its components. Asking twice is harmless.</summary>
    public void Destroy(Entity entity)
    {
        if (!IsAlive(entity))
            return;
        foreach (var resource in resources.Values)
            resource.OnEntityDestroyed(entity);
        generations[entity.Slot]++;
        Living.Remove(entity.Slot);
        freeSlots.Push(entity.Slot);
    }

    public bool IsAlive(Entity entity) => Living.Contains(entity.Slot) && generations[entity.Slot] == entity.Generation;

    public ComponentStore<T> Store<T>()
        where T : struct => (ComponentStore<T>)Resource(typeof(ComponentStore<T>));

    public EventQueue<T> Events<T>()
        where T : struct => (EventQueue<T>)Resource(typeof(EventQueue<T>));

    public RequestQueue<T> Requests<T>()
        where T : struct => (RequestQueue<T>)Resource(typeof(RequestQueue<T>));

    /// <summary>The store or queue of this exact type, made on first use.</summary>
    public WorldResource Resource(Type type)
    {
        if (!resources.TryGetValue(type, out var resource))
        {
            resources[type] = resource = (WorldResource)Activator.CreateInstance(type)!;
            resource.World = this;
        }
        return resource;
    }

    /// <summary>Has the group updated every frame from now on, after the groups of the same or a lower order.</summary>
    public void AddGroup(int order, SystemGroup group) =>
        groups.Insert(groups.FindLastIndex(earlier => earlier.Order <= order) + 1, (order, group));

    internal Entity EntityAt(int slot) => new(slot, generations[slot]);

    private void Update()
    {
        for (var i = 0; i < groups.Count; i++)
            groups[i].Group.Update(Clock.Delta);
        foreach (var resource in resources.Values)
            resource.OnFrameEnd();
    }
}
