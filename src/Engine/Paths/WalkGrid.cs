using System.Globalization;
using System.Text;

namespace Glimmerock.Engine;

/// <summary>Where feet can go in a flat world, as square cells, and the shortest ways across them.</summary>
public sealed class WalkGrid
{
    const int Blocked = 0;
    const int Unsorted = -1;
    const char WallMark = '#';
    const char FloorMark = '.';

    readonly Vector2 corner;
    readonly Rect area;
    readonly float cellSize;
    readonly int width, height;

    // Cells of one number are connected, so whether a goal can be reached is known without a search.
    readonly int[] regions;
    readonly GridSearch search;

    static WalkGrid() => GameLoop.Resetting += static () => Active = null;

    /// <summary>Nothing is walkable until the first <see cref="Scan"/>.</summary>
    public WalkGrid(Rect area, float cellSize)
        : this(area.Min, cellSize, (int)MathF.Ceiling(area.Width / cellSize), (int)MathF.Ceiling(area.Height / cellSize))
    {
    }

    WalkGrid(Vector2 corner, float cellSize, int columns, int rows)
    {
        // A blocked rim saves every step from checking the edges.
        (this.corner, this.cellSize, width, height) = (corner, cellSize, columns + 2, rows + 2);
        area = new Rect(corner, new Vector2(columns, rows) * cellSize).Grow(cellSize);
        regions = new int[width * height];
        search = new GridSearch(regions, width);
    }

    /// <summary>The grid that path followers walk on. Without one they go straight.</summary>
    public static WalkGrid? Active { get; set; }

    /// <summary>Changes with every scan.</summary>
    public int Version { get; private set; }

    /// <summary>Reads what <see cref="ToBytes"/> wrote.</summary>
    public static WalkGrid FromBytes(ReadOnlySpan<byte> bytes)
    {
        var lines = Encoding.UTF8.GetString(bytes)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines is not [var header, var top, ..] || header.Split(' ') is not [var left, var bottom, var size]
            || lines.Skip(1).Any(row => row.Length != top.Length))
            throw new InvalidDataException("This is not a walk grid.");

        static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

        var grid = new WalkGrid(new Vector2(Number(left), Number(bottom)), Number(size), top.Length, lines.Length - 1);
        for (var y = 1; y < grid.height - 1; y++)
        {
            for (var x = 1; x < grid.width - 1; x++)
                grid.regions[(y * grid.width) + x] = lines[^y][x - 1] == FloorMark ? Unsorted : Blocked;
        }

        grid.FindRegions();
        return grid;
    }

    /// <summary>
    /// As text: a line with the left edge, the bottom edge and the cell size, then a map of the cells from the top.
    /// </summary>
    public byte[] ToBytes()
    {
        var text = new StringBuilder(FormattableString.Invariant($"{corner.X} {corner.Y} {cellSize}\n"));
        for (var y = height - 2; y > 0; y--)
        {
            foreach (var region in regions.AsSpan((y * width) + 1, width - 2))
                text.Append(region == Blocked ? WallMark : FloorMark);
            text.Append('\n');
        }

        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <summary>Blocks what the colliders that are running now on these layers cover, and frees the rest.</summary>
    /// <param name="within">Cells outside it stay as they are.</param>
    public void Scan(Layer obstacles, Rect? within = null)
    {
        var scanned = within ?? area;
        for (var y = 1; y < height - 1; y++)
        {
            for (var cell = (y * width) + 1; cell < ((y + 1) * width) - 1; cell++)
            {
                if (regions[cell] != Blocked || scanned.Contains(CentreOf(cell)))
                    regions[cell] = Unsorted;
            }
        }

        foreach (var collider in Colliders.Running)
        {
            if ((collider.Owner.Layer & obstacles) != 0)
                Block(collider, scanned);
        }

        FindRegions();
    }

    public bool IsWalkable(Vector2 point) => regions[CellAt(point)] != Blocked;

    /// <summary>The goal itself, or the point nearest to it that can be walked to.</summary>
    public Vector2 NearestReachable(Vector2 from, Vector2 goal) => Nearest(goal, regions[CellAt(Nearest(from, null))]);

    /// <summary>
    /// Fills <paramref name="corners"/> with the points to walk to in turn. The last is <see cref="NearestReachable"/>.
    /// </summary>
    public void FindPath(Vector2 from, Vector2 goal, List<Vector2> corners)
    {
        corners.Clear();
        var start = Nearest(from, null);
        var end = Nearest(goal, regions[CellAt(start)]);
        if (start != from)
            corners.Add(start);

        if (!IsClear(start, end))
        {
            // Of the cells on the way, keep only those round which the way bends.
            var cells = search.Route(CellAt(start), CellAt(end));
            for (var i = 1; i < cells.Count; i++)
            {
                if (!IsClear(start, CentreOf(cells[i])))
                    corners.Add(start = CentreOf(cells[i - 1]));
            }

            if (!IsClear(start, end))
                corners.Add(CentreOf(CellAt(end)));
        }

        corners.Add(end);
    }

    void FindRegions()
    {
        for (int cell = 0, found = 0; cell < regions.Length; cell++)
        {
            if (regions[cell] == Unsorted)
                search.Flood(cell, ++found);
        }

        Version++;
    }

    void Block(Collider collider, Rect within)
    {
        var (first, last) =
            collider.IsInverted ? (0, regions.Length - 1) : (CellAt(collider.Bounds.Min), CellAt(collider.Bounds.Max));
        for (var y = first / width; y <= last / width; y++)
        {
            for (var cell = (y * width) + (first % width); cell <= (y * width) + (last % width); cell++)
            {
                if (CentreOf(cell) is var centre && within.Contains(centre) && collider.Contains(centre))
                    regions[cell] = Blocked;
            }
        }
    }

    /// <param name="region">Null for any.</param>
    Vector2 Nearest(Vector2 point, int? region)
    {
        bool Suits(int cell) => regions[cell] != Blocked && regions[cell] == (region ?? regions[cell]);

        if (Suits(CellAt(point)))
            return point;

        var (best, bestDistance) = (point, float.MaxValue);
        for (var cell = 0; cell < regions.Length; cell++)
        {
            if (Suits(cell) && Vector2.DistanceSquared(CentreOf(cell), point) is var distance && distance < bestDistance)
                (best, bestDistance) = (CentreOf(cell), distance);
        }

        return best;
    }

    bool IsClear(Vector2 from, Vector2 to)
    {
        var steps = (int)(Vector2.Distance(from, to) / cellSize * 2) + 1;
        for (var step = 1; step < steps; step++)
        {
            if (!IsWalkable(Vector2.Lerp(from, to, step / (float)steps)))
                return false;
        }

        return true;
    }

    int CellAt(Vector2 point)
    {
        var inCells = (point - area.Min) / cellSize;
        return (Math.Clamp((int)inCells.Y, 0, height - 1) * width) + Math.Clamp((int)inCells.X, 0, width - 1);
    }

    Vector2 CentreOf(int cell) => area.Min + (new Vector2((cell % width) + 0.5f, (cell / width) + 0.5f) * cellSize);
}
