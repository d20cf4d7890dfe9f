/*
 * Turns a shape's description into a white mesh centred on the y axis or built from its own
 * points. Most kinds become a stack of cross-sections that Lofts.Closed skins and caps, while
 * tubes go through Tubes and outlines through Extrusions. Every section of a stack needs the same
 * number of corners, and their order decides which way the faces look.
 */
using Orvane.Engine.Maths;

namespace Orvane.Engine.Graphics.Models;

/// <summary>The unpainted geometry of each kind of shape.</summary>
internal static class Forms
{
    private const int RoundSides = 8;
    private const int TubeSides = 6;
    private const int RingSides = 12;
    private const float BoxBevel = 0.15f;

    public static Mesh Of(Shape shape)
    {
        var sides = shape.Sides ?? RoundSides;
        // The first size that is set picks the form, in this order; with none set the mesh is
        // empty. A missing bevel means none for a cylinder or an outline, but a default one for a
        // box.
        return shape switch
        {
            { Ball: { } size } => Lathe(Meridian(-90, Math.Max(2, (sides + 1) / 2)), sides, size / 2),
            { Dome: { } size } => Lathe(
                Meridian(0, Math.Max(2, (sides + 3) / 4)),
                sides,
                size * new Vector3(0.5f, 1, 0.5f)
            ),
            { Cone: { } size } => Lathe([new(size.X / 2, 0), new(0, size.Y)], sides, Vector3.One),
            { Cylinder: { } size } => Lathe(Barrel(size, shape.Taper, shape.Bevel ?? 0), sides, Vector3.One),
            { Lathe: { } profile } => Lathe(profile, sides, Vector3.One),
            { Box: { } size } => Box(size, shape.Taper, shape.Bevel),
            { Ring: { } size } => Ring(size, shape.Sides ?? RingSides, shape.Arc),
            { Tube: { } knots } => Tube(knots, shape.Sides ?? TubeSides, shape.Smooth),
            { Extrude: { } outline } => Extrusions.Of(outline, shape.Depth, shape.Bevel ?? 0),
            _ => new Mesh(),
        };
    }

    /// <summary>
    /// Points on a unit circle from the given angle up to 90 degrees. A ball of 8 sides takes 4
    /// steps: -90, -45, 0, 45, 90. At a pole the radius is almost 0, so Lofts.AddRing merges the
    /// corners into a tip.
    /// </summary>
    private static List<Vector2> Meridian(float from, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(step => Vector2.UnitX.Rotated(from + (90 - from) * step / steps))];

    /// <summary>
    /// The profile from foot to head. Size (2, 3), taper 0.5 and bevel 0.1 give (0.9, 0), (1, 0.1),
    /// (0.5, 2.9), (0.4, 3).
    /// </summary>
    private static List<Vector2> Barrel(Vector2 size, float taper, float bevel)
    {
        var (foot, head) = (new Vector2(size.X / 2, 0), new Vector2(size.X / 2 * taper, size.Y));
        var (inward, up) = (new Vector2(-bevel, 0), new Vector2(0, bevel));
        return bevel > 0 ? [foot + inward, foot + up, head - up, head + inward] : [foot, head];
    }

    private static Mesh Lathe(List<Vector2> profile, int sides, Vector3 scale)
    {
        // A flat side, not a corner, faces the front.
        var spokes = Enumerable.Range(0, sides).Select(side => Vector2.UnitY.Rotated(360 * (side + 0.5f) / sides));
        // Lofts.Closed expects sections stacked upward, so a profile given from the top is
        // reversed, or its faces would look inward.
        var upward = profile[0].Y > profile[^1].Y ? Enumerable.Reverse(profile) : profile;
        return Lofts.Closed(upward.Select(p => spokes.Select(spoke => (spoke * p.X).OnGround(p.Y) * scale).ToArray()));
    }

    private static Mesh Box(Vector3 size, float taper, float? ownBevel)
    {
        var half = size / 2;
        var least = Math.Min(size.X, Math.Min(size.Y, size.Z));
        // Kept below half the shortest side, so that opposite bevels never meet: a shortest side
        // of 1 gets 0.15 by default and 0.49 at most.
        var bevel = Math.Min(ownBevel ?? least * BoxBevel, least * 0.49f);
        return Lofts.Closed(
            bevel > 0
                ?
                [
                    Level(-half.Y, bevel, 0),
                    Level(bevel - half.Y, 0, bevel),
                    Level(half.Y - bevel, 0, bevel),
                    Level(half.Y, bevel, 0),
                ]
                : [Level(-half.Y, 0, 0), Level(half.Y, 0, 0)]
        );

        // One section: the inset draws all sides in for the end faces, and the cut trims the
        // upright edges. With a bevel it always has eight corners, so that sections match; where
        // the cut is 0 they coincide in pairs and are merged.
        Vector3[] Level(float y, float inset, float cut)
        {
            var (x, z) = (half.X - inset, half.Z - inset);
            Vector2[] side =
                bevel > 0
                    ? [new(x, cut - z), new(x, z - cut), new(x - cut, z), new(cut - x, z)]
                    : [new(x, -z), new(x, z)];
            var narrowing = float.Lerp(1, taper, Scalar.InverseLerp(-half.Y, half.Y, y));
            // The other half of the corners is the first half turned by 180 degrees.
            return [.. side.Concat(side.Select(corner => -corner)).Select(corner => (corner * narrowing).OnGround(y))];
        }
    }

    private static Mesh Ring(Vector2 size, int sides, float arc)
    {
        const int Facets = 5;
        var sections = Enumerable
            .Range(0, sides + 1)
            .Select(step =>
            {
                // Runs from arc / 2 down to -arc / 2, so the arc's middle faces +z: an arc of 180
                // over 12 sides goes from 90 to -90 in steps of 15.
                var outward = Vector2.UnitY.Rotated(arc * (0.5f - (float)step / sides));
                return Enumerable
                    .Range(0, Facets)
                    .Select(facet => Vector2.UnitX.Rotated(360f * facet / Facets) * size.Y / 2)
                    .Select(point => (outward * (size.X / 2 + point.X)).OnGround(point.Y))
                    .ToArray();
            });
        return Lofts.Closed(sections);
    }

    private static Mesh Tube(List<Vector4> knots, int sides, int smooth)
    {
        // Room for the knots and the smoothed points between them: 4 knots with smooth 2 need 3 *
        // 3 + 1 = 10.
        var (mesh, path) = (new Mesh(), new Vector4[(knots.Count - 1) * (smooth + 1) + 1]);
        var white = new MeshVertex(default, Color.White);
        Tubes.Smooth([.. knots], path);
        Tubes.Sweep(mesh, path, sides, white, white);
        return mesh;
    }
}
