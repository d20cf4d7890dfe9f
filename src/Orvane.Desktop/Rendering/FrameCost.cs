namespace Orvane.Desktop.Rendering;

/// <summary>What drawing the world took in one frame, over all passes.</summary>
public sealed class FrameCost
{
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    internal void Add(int triangles) => (DrawCalls, Triangles) = (DrawCalls + 1, Triangles + triangles);

    internal void Reset() => (DrawCalls, Triangles) = (0, 0);
}
