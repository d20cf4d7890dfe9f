/*
 * Finds matching entities by intersecting bit sets, 64 slots at a time, and stores no result.
 * Matches computes the mask of one page, and Count, Contains and the enumerator each work from it
 * afresh. The sets are the live ones of the world and its stores, so a change shows at the next
 * step of a walk, which goes in ascending slot order.
 */
using System.Collections;

namespace Orvane.Engine.Entities;

/// <summary>
/// The entities with some components and without others, always up to date and in a stable order. Anything may change
/// while it is walked: an entity is visited if it matches when its turn comes.
/// </summary>
public sealed class EntityFilter : IEnumerable<Entity>
{
    private readonly EntityWorld world;
    private readonly SlotSet[] required;
    private readonly SlotSet[] excluded;

    internal EntityFilter(EntityWorld world, SlotSet[] required, SlotSet[] excluded) =>
        (this.world, this.required, this.excluded) = (world, required, excluded);

    public bool IsEmpty => !TryFirst(out _);

    public int Count
    {
        get
        {
            var count = 0;
            for (var page = 0; page < world.Living.PageCount; page++)
                count += BitOperations.PopCount(Matches(page));
            return count;
        }
    }

    /// <summary>
    /// The mask knows only slots, so IsAlive must reject an old handle whose slot now belongs to a
    /// newer entity.
    /// </summary>
    public bool Contains(Entity entity) =>
        world.IsAlive(entity) && (Matches(entity.Slot / SlotSet.PageSize) >> (entity.Slot % SlotSet.PageSize) & 1) != 0;

    public bool TryFirst(out Entity entity)
    {
        var walk = GetEnumerator();
        var found = walk.MoveNext();
        // When nothing matched, Current is still the default entity, which means none.
        entity = walk.Current;
        return found;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Entity> IEnumerable<Entity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private ulong Matches(int page)
    {
        var bits = ulong.MaxValue;
        foreach (var set in required)
            bits &= set.Page(page);
        foreach (var set in excluded)
            bits &= ~set.Page(page);
        return bits;
    }

    public struct Enumerator(EntityFilter filter) : IEnumerator<Entity>
    {
        private int nextSlot;

        public Entity Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (nextSlot / SlotSet.PageSize < filter.world.Living.PageCount)
            {
                var (page, offset) = Math.DivRem(nextSlot, SlotSet.PageSize);
                // The shift drops the slots already passed. From nextSlot 70, which is page 1 and
                // offset 6, a match at slot 73 leaves bit 3 lowest, so 70 + 3 gives 73 and the
                // next call starts at 74.
                var ahead = filter.Matches(page) >> offset;
                if (ahead != 0)
                {
                    nextSlot += BitOperations.TrailingZeroCount(ahead);
                    Current = filter.world.EntityAt(nextSlot++);
                    return true;
                }
                nextSlot = (page + 1) * SlotSet.PageSize;
            }
            return false;
        }

        public void Reset() => nextSlot = 0;

        public readonly void Dispose() { }
    }
}
