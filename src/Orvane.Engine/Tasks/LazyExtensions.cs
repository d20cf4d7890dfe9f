namespace Orvane.Engine.Tasks;

/// <summary>Work that is begun early and picked up when it is needed.</summary>
internal static class LazyExtensions
{
    /// <summary>Has a worker make the value. Whoever reads it sooner waits, or makes it, and sees any failure.</summary>
    public static Lazy<T> Started<T>(this Lazy<T> lazy)
    {
        _ = Task.Run(() => lazy.Value);
        return lazy;
    }
}
