using MessagePack;

namespace Orvane.UserData;

/// <summary>A node without children, which holds one <typeparamref name="T"/> and stores it through that type's formatter.</summary>
public abstract class UdLeaf<T>(UdArgs args, T initialValue) : UdObjectBase(args)
{
    private protected T Held { get; set; } = initialValue;

    private protected T Tracked
    {
        get
        {
            Track();
            return Held;
        }
    }

    /// <summary>Announces a change made to the held value in place.</summary>
    public void Dirty() => Invalidate();

    public sealed override void Serialize(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        options.Resolver.GetFormatterWithVerify<T>().Serialize(ref writer, Held, options);
        ClearSerializationDirty();
    }

    public sealed override void Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        Held = options.Resolver.GetFormatterWithVerify<T>().Deserialize(ref reader, options) ?? WhenNil();

    protected internal sealed override void AddChild(string? key, UdObjectBase child) =>
        throw new InvalidOperationException("UdValue cannot contains children");

    private protected virtual T WhenNil() => default!;
}
