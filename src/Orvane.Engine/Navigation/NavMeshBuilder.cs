using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Operation.Polygonize;
using NetTopologySuite.Triangulate.Polygon;
using Orvane.Engine.Maths;

namespace Orvane.Engine.Navigation;

/// <summary>Gathers outlines on the ground plane, in world units, and triangulates what can be walked on.</summary>
/// <param name="clearance">How far an agent's centre stays from shores and obstacles.</param>
public sealed class NavMeshBuilder(float clearance)
{
    // Cutting along a grid first keeps triangles compact, which paths need, and triangulation linear.
    private const double CellSize = 12;
    private const int CircleSides = 8;

    private static readonly PrecisionModel Precision = new(256);
    private static readonly GeometryFactory Factory = new();
    private static readonly BufferParameters Corners = new(2);

    private readonly List<Vector2[]> grounds = [];
    private readonly List<Vector2[]> obstacles = [];
    private readonly List<Vector2[]> grownObstacles = [];
    private readonly List<Vector2[]> seams = [];

    public float Clearance => clearance;

    public void AddGround(IEnumerable<Vector2> outline) => grounds.Add([.. outline]);

    public void AddObstacle(IEnumerable<Vector2> outline) => obstacles.Add([.. outline]);

    public void AddObstacle(Vector2 centre, float radius)
    {
        // No side faces an axis squarely, so walking straight at a prop slides round it.
        var reach = Vector2.UnitX * (radius + clearance);
        grownObstacles.Add([
            .. Enumerable.Range(0, CircleSides).Select(i => centre + reach.Rotated(i * 360f / CircleSides)),
        ]);
    }

    /// <summary>No triangle will cross this outline, so that the area inside it can be switched off.</summary>
    internal void AddSeam(Vector2[] outline) => seams.Add(outline);

    internal bool HasSameInput(NavMeshBuilder other) =>
        clearance == other.Clearance
        && Same(grounds, other.grounds)
        && Same(obstacles, other.obstacles)
        && Same(grownObstacles, other.grownObstacles)
        && Same(seams, other.seams);

    /// <summary>
    /// Builds a small mesh with every kind of input and throws it away, so that the code of a real build is compiled
    /// before that is needed. A program calls it on a worker while it opens.
    /// </summary>
    public static void WarmUp()
    {
        var builder = new NavMeshBuilder(0.5f);
        Vector2[] square = [new(0, 0), new(30, 0), new(30, 30), new(0, 30)];
        builder.AddGround(square);
        builder.AddGround(square.Select(corner => corner + new Vector2(25, 5)));
        builder.AddObstacle([new(4, 4), new(8, 4), new(8, 8), new(4, 8)]);
        builder.AddObstacle(new Vector2(15, 15), 1);
        builder.AddObstacle(new Vector2(15.5f, 15), 1);
        builder.AddSeam([new(20, 20), new(24, 20), new(24, 24), new(20, 24)]);
        _ = new NavArea(builder.Build());
    }

    internal NavMesh Build()
    {
        var walkable = WalkableArea();
        if (walkable.IsEmpty)
            return new NavMesh([]);

        var inside = new IndexedPointInAreaLocator(walkable);
        var faces = CutIntoFaces(walkable)
            .Where(face => inside.Locate(face.InteriorPoint.Coordinate) == Location.Interior);
        return new NavMesh([.. faces.ToList().AsParallel().AsOrdered().SelectMany(Triangulate)]);
    }

    private Geometry WalkableArea()
    {
        var ground = Union(grounds.Select(ToArea)).Buffer(-clearance, Corners);
        var blocked = UnionApart([
            .. obstacles
                .Select(outline => ToArea(outline).Buffer(clearance, Corners))
                .Concat(grownObstacles.Select(ToArea)),
        ]);
        return OverlayNGRobust.Overlay(ground, blocked, OverlayNG.DIFFERENCE);
    }

    /// <summary>
    /// Obstacles are many and small, and most touch no other. Only those whose boxes meet are unioned, in groups; the
    /// groups lie apart, so together they make a valid area without one great overlay of all.
    /// </summary>
    private static Geometry UnionApart(List<Geometry> areas)
    {
        var groups = new DisjointSets(areas.Count);
        var order = Enumerable.Range(0, areas.Count).OrderBy(i => areas[i].EnvelopeInternal.MinX).ToArray();
        for (var i = 0; i < order.Length; i++)
        {
            var box = Grown(areas[order[i]].EnvelopeInternal);
            for (var j = i + 1; j < order.Length && areas[order[j]].EnvelopeInternal.MinX <= box.MaxX; j++)
                if (box.Intersects(areas[order[j]].EnvelopeInternal))
                    groups.Join(order[i], order[j]);
        }
        var parts = Enumerable
            .Range(0, areas.Count)
            .GroupBy(groups.Find)
            .Select(group => group.Count() == 1 ? areas[group.Key] : Union(group.Select(i => areas[i])))
            .SelectMany(Polygons)
            .ToArray();
        return Factory.CreateMultiPolygon(parts);
    }

    private static IEnumerable<Polygon> Polygons(Geometry area) =>
        Enumerable.Range(0, area.NumGeometries).Select(area.GetGeometryN).OfType<Polygon>().Where(p => !p.IsEmpty);

    // A margin keeps groups from touching, which a valid area forbids.
    private static Envelope Grown(Envelope box)
    {
        var grown = box.Copy();
        grown.ExpandBy(0.01);
        return grown;
    }

    /// <summary>All lines are noded in one go, so neighbouring faces share their corners exactly.</summary>
    private IEnumerable<Geometry> CutIntoFaces(Geometry walkable)
    {
        var cuts = GridLines(walkable.EnvelopeInternal).Concat(seams.Select(ToRing));
        var lines = OverlayNG.Overlay(
            walkable.Boundary,
            Factory.CreateMultiLineString([.. cuts]),
            OverlayNG.UNION,
            Precision
        );
        var polygonizer = new Polygonizer { IsCheckingRingsValid = false };
        polygonizer.Add(lines);
        return polygonizer.GetPolygons();
    }

    private static IEnumerable<LineString> GridLines(Envelope bounds)
    {
        for (var x = bounds.MinX + CellSize; x < bounds.MaxX; x += CellSize)
            yield return Factory.CreateLineString([new(x, bounds.MinY - 1), new(x, bounds.MaxY + 1)]);
        for (var y = bounds.MinY + CellSize; y < bounds.MaxY; y += CellSize)
            yield return Factory.CreateLineString([new(bounds.MinX - 1, y), new(bounds.MaxX + 1, y)]);
    }

    private static IEnumerable<Triangle> Triangulate(Geometry face) =>
        new ConstrainedDelaunayTriangulator(face)
            .GetTriangles()
            .Select(tri =>
                Triangle.Of(ToPoint(tri.GetCoordinate(0)), ToPoint(tri.GetCoordinate(1)), ToPoint(tri.GetCoordinate(2)))
            );

    private static Geometry Union(IEnumerable<Geometry> areas) =>
        areas.ToList() is [_, ..] list ? OverlayNGRobust.Union(list) : Factory.CreatePolygon();

    private static Geometry ToArea(Vector2[] outline) =>
        Factory.CreatePolygon(ToRing(outline)) is var area && area.IsValid ? area : GeometryFixer.Fix(area);

    private static LinearRing ToRing(Vector2[] outline) =>
        Factory.CreateLinearRing([.. outline.Append(outline[0]).Select(point => new Coordinate(point.X, point.Y))]);

    private static Vector2 ToPoint(Coordinate coordinate) => new((float)coordinate.X, (float)coordinate.Y);

    private static bool Same(List<Vector2[]> a, List<Vector2[]> b) =>
        a.Count == b.Count && a.Zip(b).All(pair => pair.First.SequenceEqual(pair.Second));

    /// <summary>Groups of indices that are joined pair by pair.</summary>
    private sealed class DisjointSets(int count)
    {
        private readonly int[] parents = [.. Enumerable.Range(0, count)];

        public int Find(int item)
        {
            while (parents[item] != item)
                item = parents[item] = parents[parents[item]];
            return item;
        }

        public void Join(int a, int b) => parents[Find(a)] = Find(b);
    }
}
