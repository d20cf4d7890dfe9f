namespace Orvane.Engine.Entities;

/// <summary>A handle to an entity. It never comes to mean another one, and the default value means none.</summary>
public readonly record struct Entity
{
    internal Entity(int slot, int generation) => (Slot, Generation) = (slot, generation);

    internal int Slot { get; }
    internal int Generation { get; }

    public override string ToString() => $"Entity {Slot}.{Generation}";
}
