/*
 * Gathers the live slot sets of component types, unchanged builder by builder, until Build hands
 * them to a filter.
 */
namespace Orvane.Engine.Entities;

/// <summary>Collects the conditions of an <see cref="EntityFilter"/>. Each step gives a new builder.</summary>
public sealed class FilterBuilder
{
    private readonly EntityWorld world;
    private readonly SlotSet[] required;
    private readonly SlotSet[] excluded;

    /// <summary>
    /// Living is required from the start, so free slots never match, even in a filter without
    /// conditions.
    /// </summary>
    internal FilterBuilder(EntityWorld world)
        : this(world, [world.Living], []) { }

    private FilterBuilder(EntityWorld world, SlotSet[] required, SlotSet[] excluded) =>
        (this.world, this.required, this.excluded) = (world, required, excluded);

    /// <summary>
    /// Store makes a missing store, so a type that no entity has yet simply matches nothing.
    /// </summary>
    public FilterBuilder With<T>()
        where T : struct => new(world, [.. required, world.Store<T>().Slots], excluded);

    public FilterBuilder Without<T>()
        where T : struct => new(world, required, [.. excluded, world.Store<T>().Slots]);

    public EntityFilter Build() => new(world, required, excluded);
}
