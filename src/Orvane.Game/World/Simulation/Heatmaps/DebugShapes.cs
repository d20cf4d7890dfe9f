namespace Orvane.Game.World.Simulation.Heatmaps;

/// <summary>Marks that a developer can leave in the world for a moment.</summary>
public static class DebugShapes
{
    private const float Seconds = 5;
    private const float LineWidth = 0.1f;

    private static readonly Vector3[] Corners = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)];

    /// <summary>Outlines a level square, one unit above the position.</summary>
    public static void DrawSquare(Vector3 pos, float size, Color color)
    {
        var outline = new SceneObject("DebugSquare");
        outline.Transform.Position = pos + Vector3.UnitY;
        var view = outline.Add<MeshView>();
        view.CastsShadow = false;

        foreach (var corner in Corners)
        {
            view.Mesh.AddVertex(corner * (size - LineWidth) / 2, color, glow: 1);
            view.Mesh.AddVertex(corner * (size + LineWidth) / 2, color, glow: 1);
        }

        var count = 2 * Corners.Length;
        for (var inner = 0; inner < count; inner += 2)
            view.Mesh.AddQuad(inner, inner + 1, (inner + 3) % count, (inner + 2) % count);
        outline.Destroy(Seconds);
    }
}
