namespace Orvane.Engine.Entities;

/// <summary>The components of one type, by entity. A reference into it stays good while other entities come and go.</summary>
public sealed class ComponentStore<T> : WorldResource
    where T : struct
{
    private T[]?[] pages = [];

    internal SlotSet Slots { get; } = new();

    public bool Has(Entity entity) => Slots.Contains(entity.Slot) && World.IsAlive(entity);

    /// <summary>The entity's component, to read or change in place; an error when it has none.</summary>
    public ref T Get(Entity entity)
    {
        if (!Has(entity))
            throw new InvalidOperationException($"{entity} has no {typeof(T).Name}.");
        return ref At(entity.Slot);
    }

    public bool TryGet(Entity entity, out T component)
    {
        var has = Has(entity);
        component = has ? At(entity.Slot) : default;
        return has;
    }

    /// <summary>Puts the component on the entity, in place of any that it has.</summary>
    public void Set(Entity entity, in T component = default)
    {
        if (!World.IsAlive(entity))
            throw new InvalidOperationException($"{entity} is gone and cannot take a {typeof(T).Name}.");
        Slots.Add(entity.Slot);
        if (pages.Length < Slots.PageCount)
            Array.Resize(ref pages, Slots.PageCount);
        pages[entity.Slot / SlotSet.PageSize] ??= new T[SlotSet.PageSize];
        At(entity.Slot) = component;
    }

    /// <summary>Takes the component off the entity, and tells whether it had one.</summary>
    public bool Remove(Entity entity)
    {
        if (!Has(entity))
            return false;
        Slots.Remove(entity.Slot);
        At(entity.Slot) = default;
        return true;
    }

    internal override void OnEntityDestroyed(Entity entity) => Remove(entity);

    private ref T At(int slot) => ref pages[slot / SlotSet.PageSize]![slot % SlotSet.PageSize];
}
