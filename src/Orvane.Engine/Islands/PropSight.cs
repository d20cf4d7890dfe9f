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
    public static bool Hides(Prop prop, IEnumerable<Circle> ground)
    {
        var spot = prop.Position.XZ;
        var covered = spot - Vector2.UnitY * prop.Size.Y * CoverPerHeight;
        var reach = Spread(prop);
        return ground.Any(open => Curves.DistanceToSegment(open.Centre, spot, covered) < open.Radius + reach);
    }

    /// <summary>Whether the prop stands on or next to a path or a solid patch.</summary>
    public static bool IsOnBareGround(Prop prop, IslandLayout layout) =>
        layout.DistanceToBareGround(prop.Position.XZ) < prop.Footprint + Verge;
}
