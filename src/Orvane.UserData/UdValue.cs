using Orvane.Engine.Loop;

namespace Orvane.UserData;

/// <summary>One stored value. Every write counts as a change, also of an equal value.</summary>
public sealed class UdValue<T>(UdArgs args, T initialValue) : UdLeaf<T>(args, initialValue)
{
    public UdValue(UdArgs args)
        : this(args, DefaultValue()) { }

    /// <summary>Gives the value of a leaf that is constructed without one.</summary>
    public static Func<T> DefaultValue
    {
        get => PerRun<TypeSettings>.Value.DefaultValue;
        set => PerRun<TypeSettings>.Value.DefaultValue = value;
    }

    public static Func<UdValue<T>, string>? CustomToString
    {
        get => PerRun<TypeSettings>.Value.CustomToString;
        set => PerRun<TypeSettings>.Value.CustomToString = value;
    }

    public T Value
    {
        get => Tracked;
        set
        {
            Held = value;
            Dirty();
        }
    }

    public static implicit operator UdValue<T>(UdArgs args) => new(args);

    public override string ToString() => CustomToString?.Invoke(this) ?? base.ToString();

    private sealed class TypeSettings
    {
        public Func<T> DefaultValue { get; set; } = () => default!;
        public Func<UdValue<T>, string>? CustomToString { get; set; }
    }
}
