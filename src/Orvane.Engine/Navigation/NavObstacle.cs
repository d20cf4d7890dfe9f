using Orvane.Engine.Assets;
using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Navigation;

/// <summary>A box below a <see cref="NavSurface"/> that blocks moves and paths while it is enabled. It does not move.</summary>
public sealed class NavObstacle : Component, INavSource
{
    private Vector2[] outline = [];
    private int[]? triangles;

    /// <summary>Width along the object's x, and depth along its z.</summary>
    [Authored]
    public Vector2 Size { get; set; } = Vector2.One;

    void INavSource.AddTo(NavMeshBuilder builder)
    {
        var half = Size / 2 + new Vector2(builder.Clearance);
        Vector2[] corners = [half, half with { X = -half.X }, -half, half with { Y = -half.Y }];
        outline = [.. corners.Select(corner => Transform.ToWorld(corner.OnGround()).XZ)];
        builder.AddSeam(outline);
    }

    /// <summary>
    /// Blocks or frees the box as enabling or disabling it would. A content check, whose scene does not run, asks
    /// this of the obstacles that would be live at load; each block must be freed once.
    /// </summary>
    public void Block(bool blocked) => SetBlocked(blocked);

    protected override void OnEnable() => SetBlocked(true);

    protected override void OnDisable() => SetBlocked(false);

    private void SetBlocked(bool blocked)
    {
        if (outline.Length != 4)
            throw new InvalidOperationException("An obstacle must lie below a NavSurface when that is built.");
        NavWorld.Current.Switch(this, blocked);
    }

    /// <summary>Blocks or frees the triangles of the area that lie inside the box.</summary>
    internal void Switch(NavArea area, bool blocked)
    {
        var (a, b, c, d) = (outline[0], outline[1], outline[2], outline[3]);
        var (first, second) = (Triangle.Of(a, b, c), Triangle.Of(a, c, d));
        var (low, high) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
        triangles ??=
        [
            .. area.Near(low, high)
                .Where(i =>
                    area.Triangles[i].Centre is var centre && (first.Contains(centre) || second.Contains(centre))
                ),
        ];
        area.SetBlocked(triangles, blocked);
    }
}
