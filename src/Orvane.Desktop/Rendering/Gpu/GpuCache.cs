/*
 * Uploads a source when it is first asked for, stamps it with the current frame at each use, and
 * disposes of copies left unused, which relies on EndFrame being called once a frame.
 */
namespace Orvane.Desktop.Rendering.Gpu;

/// <summary>Keeps the graphics card's copies of things that never change, for as long as they keep being drawn.</summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> upload) : IDisposable
    where TSource : class
    where TCopy : IDisposable
{
    private const int IdleFrames = 240;

    private readonly Dictionary<TSource, (TCopy Copy, int LastUsed)> entries = new(ReferenceEqualityComparer.Instance);
    private int frame;

    public TCopy this[TSource source] =>
        (entries[source] = (entries.TryGetValue(source, out var entry) ? entry.Copy : upload(source), frame)).Copy;

    /// <summary>
    /// A copy last used in frame 0 goes when the count reaches 241, as 0 is then below 241 - 240.
    /// </summary>
    public void EndFrame() => DropUnusedSince(++frame - IdleFrames);

    public void Dispose() => DropUnusedSince(int.MaxValue);

    private void DropUnusedSince(int oldest)
    {
        foreach (var (source, (copy, lastUsed)) in entries)
        {
            // A Dictionary allows Remove during enumeration, so no list of keys is needed.
            if (lastUsed < oldest && entries.Remove(source))
                copy.Dispose();
        }
    }
}
