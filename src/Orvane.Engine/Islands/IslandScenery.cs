using Orvane.Engine.Graphics;
using Orvane.Engine.Maths;
using Orvane.Engine.Tasks;

namespace Orvane.Engine.Islands;

/// <summary>An island's meshes: its ground, and all that stands on it merged into tiles that are culled one by one.</summary>
internal sealed class IslandScenery
{
    /// <summary>How far props may reach beyond the waterline, or above it.</summary>
    public const float Overhang = 8;

    private const float TileSize = 12;
    private const float LeastShadowHeight = 0.5f;

    private readonly Dictionary<(int X, int Z, bool CastsShadow), Mesh> tiles = [];
    private readonly Ground ground;

    public IslandScenery(IslandLayout layout, float tufts, float flowers)
    {
        var painting = new Lazy<Ground>(() => GroundPainter.Paint(layout)).Started();
        Coast.Build(layout, spot => Tile(spot, castsShadow: false));
        new Undergrowth(layout, spot => Tile(spot, castsShadow: false)).Grow(tufts, flowers);
        foreach (var prop in layout.Props)
        {
            Tile(prop.Position.XZ, prop.Size.Y > LeastShadowHeight)
                .Append(prop.Model.Rig.Whole, prop.Placement, Color.White.Shaded(prop.Shade), Color.Clear);
        }
        ground = painting.Value;
    }

    public void Draw(DrawList list)
    {
        list.Grounds.Add(ground);
        foreach (var (key, mesh) in tiles)
            list.AddScenery(mesh, key.CastsShadow);
    }

    private Mesh Tile(Vector2 spot, bool castsShadow)
    {
        var key = ((int)MathF.Floor(spot.X / TileSize), (int)MathF.Floor(spot.Y / TileSize), castsShadow);
        return tiles.TryGetValue(key, out var mesh) ? mesh : tiles[key] = new Mesh();
    }
}
