using Orvane.Engine.Diagnostics;

namespace Orvane.Engine.Reactive;

/// <summary>A span of life that owns clean-up. When it ends, its members end in reverse order of joining.</summary>
public sealed class Lifetime : IDisposable
{
    private readonly List<object> members = [];
    private CancellationTokenSource? cancellation;
    private Lifetime? parent;

    public bool IsEnded { get; private set; }

    /// <summary>Cancelled as the lifetime ends, before its members do.</summary>
    public CancellationToken Token => IsEnded ? new CancellationToken(true) : (cancellation ??= new()).Token;

    /// <summary>Runs the action when the lifetime ends; at once if it already has.</summary>
    public void OnEnd(Action action) => Join(action);

    /// <summary>Disposes the member when the lifetime ends; at once if it already has.</summary>
    public T Own<T>(T member)
        where T : IDisposable
    {
        Join(member);
        return member;
    }

    /// <summary>A lifetime that ends with this one at the latest.</summary>
    public Lifetime Nested() => Own(new Lifetime { parent = this });

    public void End()
    {
        if (IsEnded)
            return;
        IsEnded = true;
        parent?.Release(this);
        if (cancellation is not null)
            Log.Guard(cancellation.Cancel);
        for (var i = members.Count - 1; i >= 0; i--)
            EndMember(members[i]);
        members.Clear();
    }

    public void Dispose() => End();

    /// <summary>Forgets a member that ended early, so that a long lifetime does not collect dead ones.</summary>
    internal void Release(IDisposable member)
    {
        if (!IsEnded && members.LastIndexOf(member) is >= 0 and var index)
            members.RemoveAt(index);
    }

    internal void ThrowIfEnded() => ObjectDisposedException.ThrowIf(IsEnded, this);

    private void Join(object member)
    {
        if (IsEnded)
            EndMember(member);
        else
            members.Add(member);
    }

    private static void EndMember(object member) => Log.Guard(member as Action ?? ((IDisposable)member).Dispose);
}
