using Orvane.Engine.Maths;

namespace Orvane.Engine.Islands;

/// <summary>Smooth, repeatable randomness over a plane.</summary>
internal readonly struct Noise(int seed)
{
    /// <summary>From 0 to 1, in blotches about as wide as <paramref name="grain"/>.</summary>
    public float At(Vector2 point, float grain)
    {
        point /= grain;
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var near = Scalar.SmoothStep(Cell(x, y), Cell(x + 1, y), point.X - x);
        var far = Scalar.SmoothStep(Cell(x, y + 1), Cell(x + 1, y + 1), point.X - x);
        return Scalar.SmoothStep(near, far, point.Y - y);
    }

    /// <summary>From 0 to 1, unrelated to its neighbours.</summary>
    public float Cell(int x, int y)
    {
        var hash = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        hash = (hash ^ hash >> 13) * 1274126177;
        return (ushort)(hash ^ hash >> 16) / (float)ushort.MaxValue;
    }
}
