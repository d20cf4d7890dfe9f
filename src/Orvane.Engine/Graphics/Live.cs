using Orvane.Engine.Loop;

namespace Orvane.Engine.Graphics;

/// <summary>The enabled components of one kind, in the order they were enabled.</summary>
internal sealed class Live<T>
{
    private readonly List<T> members = [];

    public static List<T> All => PerRun<Live<T>>.Value.members;
}
