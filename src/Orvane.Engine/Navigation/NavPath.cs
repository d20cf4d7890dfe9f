namespace Orvane.Engine.Navigation;

public enum PathStatus
{
    /// <summary>There is no walkable ground at the start, or none anywhere near the goal.</summary>
    Invalid,

    /// <summary>The goal cannot be reached; the path ends as close to it as one can get.</summary>
    Partial,
    Complete,
}

/// <summary>The result of a path query. Reuse one to query without allocating.</summary>
public sealed class NavPath
{
    public PathStatus Status { get; internal set; }

    /// <summary>The start, every turn, and the end. Empty for an invalid path.</summary>
    public List<Vector3> Corners { get; } = [];

    public void Clear()
    {
        Status = PathStatus.Invalid;
        Corners.Clear();
    }
}
