namespace Orvane.UserData;

/// <summary>One stored value that ignores writes of an equal value.</summary>
public sealed class UdLocalValue<T>(UdArgs args, T initialValue) : UdLeaf<T>(args, initialValue)
{
    public T Value
    {
        get => Tracked;
        set
        {
            if (EqualityComparer<T>.Default.Equals(Held, value))
                return;
            Held = value;
            Dirty();
        }
    }

    public static implicit operator UdLocalValue<T>(UdArgs args) => new(args, default!);
}
