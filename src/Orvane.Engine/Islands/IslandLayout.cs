using System.Runtime.CompilerServices;
using Orvane.Engine.Graphics;
using Orvane.Engine.Maths;

namespace Orvane.Engine.Islands;

/// <summary>A path as laid out: a row of overlapping discs along its middle.</summary>
public sealed record LaidTrail(Circle[] Steps, Color Color);

public sealed record LaidPatch(Vector2[] Outline, Color Color, Patch Source)
{
    /// <summary>How far its rim reaches beyond the outline.</summary>
    public float Bank => Source.Rim is null ? 0 : 0.55f;
}

/// <summary>Where an island stands, and the open ground around it, as read from the scene.</summary>
/// <param name="Place">From the island's space to the world.</param>
/// <param name="Yaw">The island's turn about the vertical, in degrees.</param>
internal sealed record IslandSite(Matrix4x4 Place, float Yaw, Circle[] Clearings, Circle[] InSight)
{
    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, Place);
}

/// <summary>Where everything on an island lies, in world space. It never changes, so any thread may read it.</summary>
public sealed class IslandLayout
{
    public const float SeaLevel = -1.75f;
    internal const float BeachLevel = -1.35f;

    private const float CoastStep = 1.7f;
    private const float TrailStep = 0.6f;
    private const int PatchCorners = 20;

    /// <summary>Reads only what the island was authored with, so any thread may lay it out.</summary>
    internal IslandLayout(Island island, IslandSite site)
    {
        (Seed, Palette) = (island.Seed, island.Palette);
        Noise = new Noise(Seed);
        Outline = Outlines.Anticlockwise(Curves.Through([.. island.Outline.Select(ToWorld)], CoastStep, closed: true));
        Waterline =
        [
            .. Outline.Select((point, i) => point + Outlines.Mitre(Outline, i) * (1.2f + 2.6f * Noise.At(point, 13))),
        ];
        Bounds = Waterline.Aggregate(Bounds.Empty, (box, point) => box.With(point.OnGround()));
        Trails = [.. island.Paths.Select(trail => Lay(trail, [.. trail.Points.Select(ToWorld)]))];
        Patches = [.. island.Patches.Select(patch => Lay(patch, ToWorld(patch.At)))];
        Props = new PropPlanter(this, site).Plant(island);

        // The scenery and the map need every prop's model whole; it is made here, off the main thread.
        foreach (var model in Props.Select(prop => prop.Model).Distinct())
            _ = model.Rig;

        Vector2 ToWorld(Vector2 local) => site.ToWorld(local.OnGround()).XZ;
    }

    public IslandPalette Palette { get; }

    /// <summary>The edge of the cliff.</summary>
    public Vector2[] Outline { get; }

    /// <summary>Where the beach meets the sea: one point for each of the outline's.</summary>
    public Vector2[] Waterline { get; }

    /// <summary>Around the waterline, and flat.</summary>
    public Bounds Bounds { get; }

    public IReadOnlyList<LaidTrail> Trails { get; }
    public IReadOnlyList<LaidPatch> Patches { get; }
    public IReadOnlyList<Prop> Props { get; }

    internal int Seed { get; }
    internal Noise Noise { get; }

    /// <summary>The distance to the nearest path or solid patch; negative on one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float DistanceToBareGround(Vector2 point)
    {
        var nearest = float.MaxValue;
        foreach (var trail in Trails)
        {
            foreach (var step in trail.Steps)
                nearest = Math.Min(nearest, step.DistanceTo(point));
        }
        foreach (var patch in Patches)
        {
            if (patch.Color.A >= 1)
                nearest = Math.Min(nearest, -Curves.Depth(patch.Outline, point) - patch.Bank);
        }
        return nearest;
    }

    private LaidTrail Lay(Trail trail, Vector2[] knots)
    {
        var steps = Curves
            .Through(knots, TrailStep, closed: false)
            .Select(point => new Circle(point, trail.Width / 2 * (0.82f + 0.36f * Noise.At(point, 3))));
        return new([.. steps], trail.Color ?? Palette.Path);
    }

    private LaidPatch Lay(Patch patch, Vector2 centre)
    {
        var outline = Enumerable
            .Range(0, PatchCorners)
            .Select(corner => Vector2.UnitX.Rotated(360f * corner / PatchCorners))
            .Select(spoke => centre + spoke * patch.Size / 2 * (0.84f + 0.26f * Noise.At(centre + spoke, 0.7f)));
        return new([.. outline], patch.Color ?? Palette.Path, patch);
    }
}
