using Orvane.Engine.Maths;

namespace Orvane.Engine.Islands;

/// <summary>What a tall prop hides from the camera, which looks down from the south (+z) at 55°.</summary>
public static class PropSight
{
    /// <summary>Taller than the hero: it would hide him standing beside it.</summary>
    public const float TallHeight = 2.2f;

    /// <summary>
    /// Seen from the camera, a prop hides this much ground behind it (towards -z) for each unit of its height: the
    /// cotangent of the camera's angle above the horizon.
    /// </summary>
    public const float CoverPerHeight = 0.7f;

    // Room kept between a prop's footprint and what it must not stand on.
    public const float Verge = 0.5f;

    /// <summary>
    /// The narrowest gap that may be left open between two props that block walking: wider than any walker. A
    /// narrower one must be shut, which the paths do to a gap within twice their clearance.
    /// </summary>
    public const float NarrowestPass = 1.3f;

    /// <summary>Whether the two props leave a gap that looks open but that a walker could wedge in.</summary>
    public static bool LeaveNarrowGap(Prop one, Prop other, float shut)
    {
        if (one.Footprint <= 0 || other.Footprint <= 0)
            return false;
        var gap = Vector2.Distance(one.Position.XZ, other.Position.XZ) - one.Footprint - other.Footprint;
        return gap > shut && gap < NarrowestPass;
    }

    public static bool IsTall(Prop prop) => prop.Size.Y >= TallHeight;

    /// <summary>How far its widest part, a crown or a spire's foot, reaches from where it stands.</summary>
    public static float Spread(Prop prop)
    {
        var bounds = prop.Model.Rig.Whole.Bounds;
        var widest = MathF.Max(
            MathF.Max(MathF.Abs(bounds.Min.X), MathF.Abs(bounds.Max.X)),
            MathF.Max(MathF.Abs(bounds.Min.Z), MathF.Abs(bounds.Max.Z))
        );
        return MathF.Max(prop.Footprint + Verge, widest * prop.Scale);
    }

    /// <summary>Whether the prop hides any of this ground from the camera, or stands on it.</summary>
    public static bool Hides(Prop prop, IEnumerable<Circle> ground) =>
        Hides(prop.Position.XZ, prop.Size.Y, Spread(prop), ground);

    /// <summary>Whether something this tall, standing here and reaching this far round, hides any of this ground.</summary>
    public static bool Hides(Vector2 spot, float height, float reach, IEnumerable<Circle> ground)
    {
        var covered = spot - Vector2.UnitY * height * CoverPerHeight;
        return ground.Any(open => Curves.DistanceToSegment(open.Centre, spot, covered) < open.Radius + reach);
    }

    /// <summary>Whether the prop hides some of a path from the camera.</summary>
    public static bool HidesPath(Prop prop, IslandLayout layout) =>
        layout.Trails.Any(trail => Hides(prop, trail.Steps));

    /// <summary>Whether the prop stands on or next to a path or a solid patch.</summary>
    public static bool IsOnBareGround(Prop prop, IslandLayout layout) =>
        layout.DistanceToBareGround(prop.Position.XZ) < prop.Footprint + Verge;
}
