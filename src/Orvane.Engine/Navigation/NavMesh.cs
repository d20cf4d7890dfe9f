/*
 * Joins triangles edge to edge and files them in a square grid, both in the constructor, so that
 * later queries are lookups. Steps from one triangle to the next go through Neighbour; a search by
 * place goes through CellOf to InCell, or through Near for a box. Which triangles are blocked is
 * kept in NavArea, not here.
 */
namespace Orvane.Engine.Navigation;

/// <summary>The triangles of the walkable area, with their neighbours and a grid to find them by. Immutable.</summary>
internal sealed class NavMesh
{
    public const int None = -1;
    public const float CellSize = 6;

    private readonly int[] neighbours;
    private readonly Dictionary<(int X, int Y), List<int>> cells = [];

    public NavMesh(Triangle[] triangles, NavApproach[]? approaches = null)
    {
        Triangles = triangles;
        Approaches = approaches ?? [];
        neighbours = new int[triangles.Length * 3];
        Array.Fill(neighbours, None);

        // Edges still waiting for a twin. Neighbours must run their shared edge in opposite
        // directions between exactly equal corners; an edge left over keeps None and acts as a
        // wall.
        var unmatched = new Dictionary<(Vector2 From, Vector2 To), int>();
        for (var slot = 0; slot < neighbours.Length; slot++)
        {
            // Slot 7, say, is edge 1 of triangle 2.
            var (from, to) = triangles[slot / 3].Edge(slot % 3);
            if (unmatched.Remove((to, from), out var twin))
                (neighbours[slot], neighbours[twin]) = (twin / 3, slot / 3);
            else
                unmatched[(from, to)] = slot;
        }
        for (var i = 0; i < triangles.Length; i++)
            AddToCells(i);
    }

    public Triangle[] Triangles { get; }

    /// <summary>The ways on to walkways that hand-steered agents know of.</summary>
    public NavApproach[] Approaches { get; }

    /// <summary>
    /// Floors before the cast, which alone would round toward zero and put x = -1 in cell 0 rather
    /// than -1.
    /// </summary>
    public static (int X, int Y) CellOf(Vector2 point) =>
        ((int)MathF.Floor(point.X / CellSize), (int)MathF.Floor(point.Y / CellSize));

    public int Neighbour(int triangle, int edge) => neighbours[triangle * 3 + edge];

    public List<int>? InCell(int x, int y) => cells.GetValueOrDefault((x, y));

    /// <summary>Every triangle that may overlap the box, in order, each once.</summary>
    public SortedSet<int> Near(Vector2 low, Vector2 high)
    {
        var (from, to) = (CellOf(low), CellOf(high));
        var near = new SortedSet<int>();
        for (var x = from.X; x <= to.X; x++)
        for (var y = from.Y; y <= to.Y; y++)
            near.UnionWith(InCell(x, y) ?? []);
        return near;
    }

    /// <summary>
    /// Goes by the triangle's bounding box, so a slanted one may be listed in cells it does not
    /// touch.
    /// </summary>
    private void AddToCells(int index)
    {
        var (a, b, c) = Triangles[index];
        var low = CellOf(Vector2.Min(a, Vector2.Min(b, c)));
        var high = CellOf(Vector2.Max(a, Vector2.Max(b, c)));
        for (var x = low.X; x <= high.X; x++)
        for (var y = low.Y; y <= high.Y; y++)
        {
            if (!cells.TryGetValue((x, y), out var cell))
                cells[(x, y)] = cell = [];
            cell.Add(index);
        }
    }
}
