namespace Orvane.Game.World.Simulation.Heatmaps;

/// <summary>The ground that a heatmap covers, in world x and z.</summary>
public readonly record struct HeatmapBounds(Vector2 Centre, Vector2 Extents)
{
    private const float Margin = 50;
    private const float EmptyWorldExtent = 250;

    public static HeatmapBounds Around(IReadOnlyList<Vector3> positions)
    {
        if (positions.Count == 0)
            return new(Vector2.Zero, new Vector2(EmptyWorldExtent));

        var (low, high) = (positions.Aggregate(Vector3.Min), positions.Aggregate(Vector3.Max));
        return new(Flat(low + high) / 2, Flat(high - low) / 2 + new Vector2(Margin));
    }

    /// <summary>Both axes are mirrored, as the camera sees them. The cell may lie outside the picture.</summary>
    public (int Column, int Row) CellOf(Vector3 position)
    {
        var cell =
            (Vector2.One - (Flat(position) - (Centre - Extents)) / (2 * Extents)) * HeatmapPicture.HeatmapResolution;
        return ((int)MathF.Round(cell.X), (int)MathF.Round(cell.Y));
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Z);
}
