namespace Orvane.Engine.Entities;

/// <summary>A set of entity slots, one bit each, so that a filter can test a page of them at a time.</summary>
internal sealed class SlotSet
{
    public const int PageSize = 64;

    private ulong[] pages = [];

    public int PageCount => pages.Length;

    public ulong Page(int index) => index < pages.Length ? pages[index] : 0;

    public bool Contains(int slot) => (Page(slot / PageSize) & Bit(slot)) != 0;

    public void Add(int slot)
    {
        if (slot / PageSize >= pages.Length)
            Array.Resize(ref pages, slot / PageSize + 1);
        pages[slot / PageSize] |= Bit(slot);
    }

    public void Remove(int slot)
    {
        if (Contains(slot))
            pages[slot / PageSize] &= ~Bit(slot);
    }

    private static ulong Bit(int slot) => 1UL << (slot % PageSize);
}
