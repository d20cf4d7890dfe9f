using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Operation.Polygonize;
using NetTopologySuite.Triangulate.Polygon;
using Orvane.Engine.Maths;
using Orvane.Engine.Tasks;

namespace Orvane.Engine.Navigation;

/// <summary>Gathers outlines on the ground plane, in world units, and triangulates what can be walked on.</summary>
/// <param name="clearance">How far an agent's centre stays from shores and obstacles.</param>
public sealed class NavMeshBuilder(float clearance)
{
    private const int CircleSides = 8;

    private static readonly PrecisionModel Precision = new(CuttingGrid.Scale);
    private static readonly GeometryFactory Factory = new();
    private static readonly BufferParameters Corners = new(2);

    private readonly List<Vector2[]> grounds = [];
    private readonly List<Vector2[]> obstacles = [];
    private readonly List<Vector2[]> grownObstacles = [];
    private readonly List<Vector2[]> seams = [];
    private readonly List<NavApproach> approaches = [];

    // Outlines that workers are making, with where they stand among the others.
    private readonly List<(int Grounds, int Obstacles, int Grown, int Seams, Lazy<NavMeshBuilder> Part)> later = [];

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

    /// <summary>Makes a way on to a walkway known to hand-steered agents: see <see cref="NavApproach"/>.</summary>
    public void AddApproach(NavApproach approach) => approaches.Add(approach);

    /// <summary>
    /// Has a worker add outlines. They count as added now, among the others, and the build waits for them. What the
    /// worker does must not touch the scene.
    /// </summary>
    public void AddLater(Action<NavMeshBuilder> add)
    {
        var part = new NavMeshBuilder(clearance);
        var making = new Lazy<NavMeshBuilder>(() =>
        {
            add(part);
            part.Gather();
            return part;
        });
        later.Add((grounds.Count, obstacles.Count, grownObstacles.Count, seams.Count, making.Started()));
    }

    /// <summary>Waits for what workers are adding, and puts it in its place.</summary>
    internal void Gather()
    {
        // From the last, so that the places of the earlier ones still hold.
        for (var i = later.Count - 1; i >= 0; i--)
        {
            var (groundsAt, obstaclesAt, grownAt, seamsAt, making) = later[i];
            var part = making.Value;
            grounds.InsertRange(groundsAt, part.grounds);
            obstacles.InsertRange(obstaclesAt, part.obstacles);
            grownObstacles.InsertRange(grownAt, part.grownObstacles);
            seams.InsertRange(seamsAt, part.seams);
            approaches.AddRange(part.approaches);
        }
        later.Clear();
    }

    /// <summary>No triangle will cross this outline, so that the area inside it can be switched off.</summary>
    internal void AddSeam(Vector2[] outline) => seams.Add(outline);

    internal bool HasSameInput(NavMeshBuilder other) =>
        clearance == other.Clearance
        && Same(grounds, other.grounds)
        && Same(obstacles, other.obstacles)
        && Same(grownObstacles, other.grownObstacles)
        && Same(seams, other.seams)
        && approaches.SequenceEqual(other.approaches);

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
        Gather();
        var walkable = WalkableArea();
        if (walkable.IsEmpty)
            return new NavMesh([], [.. approaches]);

        var grid = new CuttingGrid(walkable.EnvelopeInternal);
        var tiles = grid.Tiles();
        var cutting = new Lazy<List<Geometry>>(() =>
            [.. tiles.AsParallel().AsOrdered().SelectMany(tile => CutIntoFaces(walkable, grid, tile))]
        ).Started();

        // Workers cut the tiles meanwhile.
        var inside = Locator(walkable);
        var mesh = Triangulated(cutting.Value, inside);

        // Should two tiles ever cut their common edge apart, the mesh would part there; then the area is cut whole.
        return tiles.Length == 1 || grid.IsJoinedAcrossTiles(mesh, inside)
            ? mesh
            : Triangulated(CutIntoFaces(walkable, grid, grid.Whole), inside);
    }

    private static IPointOnGeometryLocator Locator(Geometry area)
    {
        var locator = new IndexedPointInAreaLocator(area);
        locator.Locate(area.EnvelopeInternal.Centre);
        return locator;
    }

    private NavMesh Triangulated(IEnumerable<Geometry> faces, IPointOnGeometryLocator inside)
    {
        var walkable = faces.Where(face => inside.Locate(face.InteriorPoint.Coordinate) == Location.Interior);
        return new NavMesh([.. walkable.ToList().AsParallel().AsOrdered().SelectMany(Triangulate)], [.. approaches]);
    }

    private Geometry WalkableArea()
    {
        // The obstacles are joined while the ground is.
        var blocked = new Lazy<Geometry>(() =>
            UnionApart([
                .. obstacles
                    .Select(outline => ToArea(outline).Buffer(clearance, Corners))
                    .Concat(grownObstacles.AsParallel().AsOrdered().Select(ToArea)),
            ])
        ).Started();
        var ground = Union(grounds.Select(ToArea)).Buffer(-clearance, Corners);
        return OverlayNGRobust.Overlay(ground, blocked.Value, OverlayNG.DIFFERENCE);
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
            .ToList()
            .AsParallel()
            .AsOrdered()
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

    /// <summary>
    /// The faces of one tile. Its lines are noded in one go, so neighbouring faces share their corners exactly. The
    /// outline is taken a little beyond the tile's edges, and the grid's lines run the whole grid in every tile, so
    /// that the tiles on either side of an edge node it alike.
    /// </summary>
    private IEnumerable<Geometry> CutIntoFaces(Geometry walkable, CuttingGrid grid, CuttingGrid.Tile tile)
    {
        var (box, reach) = (grid.BoxOf(tile), grid.BoxOf(tile));
        reach.ExpandBy(CuttingGrid.Margin);
        var cuts = grid.LinesOf(tile).Concat(seams.Where(seam => reach.Intersects(Bounds(seam))).Select(ToRing));
        var lines = OverlayNG.Overlay(
            Factory.CreateMultiLineString([.. OutlineWithin(walkable, reach)]),
            Factory.CreateMultiLineString([.. cuts]),
            OverlayNG.UNION,
            Precision
        );
        var polygonizer = new Polygonizer { IsCheckingRingsValid = false };
        polygonizer.Add(lines);
        return polygonizer.GetPolygons().Where(face => box.Covers(face.EnvelopeInternal));
    }

    /// <summary>The runs of an area's outline whose segments reach into a box, unchanged.</summary>
    private static IEnumerable<LineString> OutlineWithin(Geometry area, Envelope reach)
    {
        foreach (var polygon in Polygons(area))
        foreach (var ring in polygon.InteriorRings.Prepend(polygon.ExteriorRing))
        {
            if (reach.Covers(ring.EnvelopeInternal))
                yield return ring;
            else if (reach.Intersects(ring.EnvelopeInternal))
            {
                var (points, run) = (ring.Coordinates, new List<Coordinate>());
                for (var i = 1; i < points.Length; i++)
                {
                    var (from, to) = (points[i - 1], points[i]);
                    if (Reaches(from, to, reach))
                    {
                        if (run.Count == 0)
                            run.Add(from);
                        run.Add(to);
                    }
                    else if (run.Count > 0)
                    {
                        yield return Factory.CreateLineString([.. run]);
                        run.Clear();
                    }
                }
                if (run.Count > 0)
                    yield return Factory.CreateLineString([.. run]);
            }
        }
    }

    private static bool Reaches(Coordinate from, Coordinate to, Envelope box) =>
        Math.Max(from.X, to.X) >= box.MinX
        && Math.Min(from.X, to.X) <= box.MaxX
        && Math.Max(from.Y, to.Y) >= box.MinY
        && Math.Min(from.Y, to.Y) <= box.MaxY;

    private static Envelope Bounds(Vector2[] outline) =>
        new(outline.Min(p => p.X), outline.Max(p => p.X), outline.Min(p => p.Y), outline.Max(p => p.Y));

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
