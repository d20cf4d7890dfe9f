using System.Runtime.CompilerServices;
using Orvane.Engine.Graphics;
using Orvane.Engine.Maths;

namespace Orvane.Engine.Islands;

/// <summary>Finds a place for every prop of an island.</summary>
internal sealed class PropPlanter(IslandLayout layout, IslandSite site)
{
    private const int TriesPerProp = 40;
    private const float GroveSize = 11;
    private const float Verge = PropSight.Verge;

    private readonly List<Prop> props = [];

    public List<Prop> Plant(Island island)
    {
        foreach (var placement in island.Props)
            props.AddRange(placement.At.Select(spot => Placed(placement.Model, spot, site)));

        // Each scatter has a generator of its own, so that editing one leaves the earlier ones as they were.
        var placed = props.Count;
        foreach (var (index, scatter) in island.Scatter.Index())
            Strew(scatter, new Random(layout.Seed * 101 + index), site);

        // Taken away only now, so that every other prop stands where it stood before.
        var strewn = props.Skip(placed).ToList();
        props.RemoveRange(placed, strewn.Count);
        props.AddRange(strewn.Where(prop => !Hides(prop)));
        return props;
    }

    private static Prop Placed(ModelRecipe model, float[] spot, IslandSite place) =>
        new(
            model,
            place.ToWorld(new(spot[0], spot.ElementAtOrDefault(4), spot[1])),
            place.Yaw + spot.ElementAtOrDefault(2),
            spot.Length > 3 ? spot[3] : 1
        );

    private void Strew(PropScatter scatter, Random random, IslandSite place)
    {
        var groves = new Noise(random.Next());
        var region = scatter.Within is { } within
            ? new Circle(place.ToWorld(within.XY.OnGround()).XZ, within.Z)
            : new Circle(layout.Bounds.Centre.XZ, layout.Bounds.Size.Length() / 2 - Math.Min(0, scatter.Shore.X));
        var wanted = props.Count + scatter.Count;
        for (var tries = scatter.Count * TriesPerProp; tries > 0 && props.Count < wanted; tries--)
        {
            var spot = Candidate(scatter, region, random);
            if (groves.At(spot, GroveSize) < scatter.Clump * random.Between(0.4f, 0.9f) || region.DistanceTo(spot) > 0)
                continue;
            if (IsCrowded(spot, scatter.Spacing))
                continue;
            var inland = Curves.Depth(layout.Outline, spot);
            if (inland < scatter.Shore.X || inland > scatter.Shore.Y)
                continue;

            var prop = new Prop(
                scatter.Models[random.Next(scatter.Models.Count)],
                spot.OnGround(inland >= 0 ? 0 : ShoreHeight(spot)),
                random.Between(0, 360),
                random.Between(scatter.Scale.X, scatter.Scale.Y),
                random.Between(0.9f, 1.06f)
            );
            if (
                !IsInTheWay(prop)
                && !CrowdsTheShore(prop, inland)
                && !props.Exists(other => PropSight.LeaveNarrowGap(prop, other, shut: 0))
            )
                props.Add(prop);
        }
    }

    // A narrow band along the coast would be missed by nearly every point of the whole region.
    private Vector2 Candidate(PropScatter scatter, Circle region, Random random)
    {
        if (scatter.Within is not null || scatter.Shore.Y > region.Radius / 2)
            return region.Centre + random.InDisc(region.Radius);
        var corner = random.Next(layout.Outline.Length);
        var inland = random.Between(scatter.Shore.X, scatter.Shore.Y);
        return layout.Outline[corner] - Outlines.Mitre(layout.Outline, corner) * inland + random.InDisc(1);
    }

    /// <summary>
    /// Whether a strewn prop that blocks walking stands so near the cliff that the way along the shore is pinched
    /// behind it: a walker sliding along the shore would be caught in the corner between them.
    /// </summary>
    private static bool CrowdsTheShore(Prop prop, float inland) =>
        prop.Footprint > 0 && inland >= 0 && inland - prop.Footprint - Island.WalkInset < PropSight.NarrowestPass;

    private float ShoreHeight(Vector2 spot) =>
        Scalar.Lerp(IslandLayout.SeaLevel, IslandLayout.BeachLevel, Curves.Depth(layout.Waterline, spot) / 3);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool IsCrowded(Vector2 spot, float spacing)
    {
        foreach (var other in props)
        {
            if (Vector2.Distance(other.Position.XZ, spot) < Math.Max(spacing, other.Footprint + Verge))
                return true;
        }
        return false;
    }

    private bool IsInTheWay(Prop prop)
    {
        if (PropSight.IsOnBareGround(prop, layout))
            return true;

        // What is low and blocks nobody, such as a flower bed, may lie in a clearing.
        var height = prop.Size.Y;
        if (prop.Footprint <= 0 && height < 1)
            return false;
        return Covers(prop, site.Clearings);
    }

    // The hero walks the paths, so they are kept in sight as well.
    private bool Hides(Prop prop) =>
        PropSight.IsTall(prop) && (PropSight.Hides(prop, site.InSight) || PropSight.HidesPath(prop, layout));

    // What is low may stand beside a clearing, but nothing in it.
    private static bool Covers(Prop prop, Circle[] ground)
    {
        var (spot, reach) = (prop.Position.XZ, prop.Footprint + Verge);
        var covered = spot - Vector2.UnitY * prop.Size.Y * PropSight.CoverPerHeight;
        return ground.Any(open => Curves.DistanceToSegment(open.Centre, spot, covered) < open.Radius + reach);
    }
}
