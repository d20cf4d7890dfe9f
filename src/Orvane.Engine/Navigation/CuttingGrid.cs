using NetTopologySuite.Algorithm.Locate;
using NetTopologySuite.Geometries;
using Orvane.Engine.Maths;

namespace Orvane.Engine.Navigation;

/// <summary>
/// The lines along which the walkable area is cut before it is triangulated, which keeps triangles compact, as paths
/// need, and triangulation linear. Its cells are grouped in square tiles, which are cut each on its own and all at once.
/// </summary>
internal sealed class CuttingGrid
{
    /// <summary>Points are rounded to this many steps a unit. Every line of the grid lies on a step.</summary>
    public const double Scale = 256;

    /// <summary>How far beyond its edges a tile takes in the outline.</summary>
    public const double Margin = 1;

    private const double CellSize = 12;
    private const int TileCells = 4;

    // Just across an edge: well beyond rounding, well within any triangle.
    private const float Across = 0.01f;

    private static readonly GeometryFactory Factory = new();

    private readonly double left;
    private readonly double bottom;
    private readonly int columns;
    private readonly int rows;

    public CuttingGrid(Envelope bounds)
    {
        (left, bottom) = (Math.Floor(bounds.MinX), Math.Floor(bounds.MinY));
        columns = Math.Max(1, (int)Math.Ceiling((bounds.MaxX - left) / CellSize));
        rows = Math.Max(1, (int)Math.Ceiling((bounds.MaxY - bottom) / CellSize));
    }

    /// <summary>A block of cells: the first column and row, and how many of each.</summary>
    public readonly record struct Tile(int Column, int Row, int Columns, int Rows);

    public Tile Whole => new(0, 0, columns, rows);

    /// <summary>Row by row, so that a mesh made of them is the same in every run.</summary>
    public Tile[] Tiles() =>
        [
            .. from row in Enumerable.Range(0, (rows + TileCells - 1) / TileCells)
            from column in Enumerable.Range(0, (columns + TileCells - 1) / TileCells)
            select new Tile(
                column * TileCells,
                row * TileCells,
                Math.Min(TileCells, columns - column * TileCells),
                Math.Min(TileCells, rows - row * TileCells)
            ),
        ];

    public Envelope BoxOf(Tile tile) =>
        new(X(tile.Column), X(tile.Column + tile.Columns), Y(tile.Row), Y(tile.Row + tile.Rows));

    /// <summary>
    /// The lines on and between a tile's edges, but not on the grid's outer edges. Each runs across the whole grid, so
    /// that every tile finds the same crossings on it.
    /// </summary>
    public IEnumerable<LineString> LinesOf(Tile tile)
    {
        var (south, north) = (Y(0) - Margin, Y(rows) + Margin);
        for (
            var column = Math.Max(1, tile.Column);
            column <= Math.Min(columns - 1, tile.Column + tile.Columns);
            column++
        )
            yield return Factory.CreateLineString([new(X(column), south), new(X(column), north)]);
        var (west, east) = (X(0) - Margin, X(columns) + Margin);
        for (var row = Math.Max(1, tile.Row); row <= Math.Min(rows - 1, tile.Row + tile.Rows); row++)
            yield return Factory.CreateLineString([new(west, Y(row)), new(east, Y(row))]);
    }

    /// <summary>
    /// Whether every open edge of the mesh that lies on a tile's edge has no walkable ground beyond it, so that the
    /// tiles on either side met corner to corner.
    /// </summary>
    public bool IsJoinedAcrossTiles(NavMesh mesh, IPointOnGeometryLocator walkable)
    {
        for (var triangle = 0; triangle < mesh.Triangles.Length; triangle++)
        for (var edge = 0; edge < 3; edge++)
        {
            var (from, to) = mesh.Triangles[triangle].Edge(edge);
            if (mesh.Neighbour(triangle, edge) != NavMesh.None || !IsOnTileEdge(from, to))
                continue;

            // Corners run anticlockwise, so the ground beyond an edge lies to its right.
            var along = (to - from).Normalized;
            var beyond = (from + to) / 2 + new Vector2(along.Y, -along.X) * Across;
            if (walkable.Locate(new Coordinate(beyond.X, beyond.Y)) == Location.Interior)
                return false;
        }
        return true;
    }

    private bool IsOnTileEdge(Vector2 from, Vector2 to) =>
        (from.X == to.X && IsTileLine(from.X, left)) || (from.Y == to.Y && IsTileLine(from.Y, bottom));

    private static bool IsTileLine(float at, double origin)
    {
        var tiles = (at - origin) / (CellSize * TileCells);
        return tiles == Math.Round(tiles);
    }

    private double X(int column) => left + column * CellSize;

    private double Y(int row) => bottom + row * CellSize;
}
