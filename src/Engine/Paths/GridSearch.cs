namespace Glimmerock.Engine;

/// <summary>
/// The searches over a walk grid's cells, in which 0 is blocked. It reuses its buffers, so it allocates nothing.
/// </summary>
sealed class GridSearch(int[] regions, int width)
{
    const int Straight = 10;
    const int Diagonal = 14;

    static readonly (int X, int Y)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, 1), (1, -1), (-1, -1)];

    readonly int[] costs = new int[regions.Length];
    readonly int[] cameFrom = new int[regions.Length];
    readonly PriorityQueue<int, int> open = new();
    readonly List<int> cells = [];

    /// <summary>Gives the number to the cell and to all that are joined to it and have the same number as it has.</summary>
    public void Flood(int first, int region)
    {
        var old = regions[first];
        regions[first] = region;
        cells.Clear();
        cells.Add(first);
        for (var i = 0; i < cells.Count; i++)
        {
            foreach (var (x, y) in Steps.AsSpan(0, 4))
            {
                var next = cells[i] + x + (y * width);
                if (regions[next] != old)
                    continue;
                regions[next] = region;
                cells.Add(next);
            }
        }
    }

    /// <summary>
    /// The cells of a shortest way, both ends included; none when there is no way. Valid until the next search.
    /// </summary>
    public List<int> Route(int start, int goal)
    {
        cells.Clear();
        if (regions[start] == 0 || regions[start] != regions[goal])
            return cells;

        // From the goal, so that following the trail back gives the cells in walking order.
        Array.Fill(costs, int.MaxValue);
        costs[goal] = 0;
        open.Clear();
        open.Enqueue(goal, Estimate(goal, start));
        while (open.TryDequeue(out var cell, out var total) && cell != start)
        {
            if (total == costs[cell] + Estimate(cell, start))
                Expand(cell, start);
        }

        for (var cell = start; cell != goal; cell = cameFrom[cell])
            cells.Add(cell);
        cells.Add(goal);
        return cells;
    }

    void Expand(int cell, int towards)
    {
        foreach (var (x, y) in Steps)
        {
            var next = cell + x + (y * width);
            var cost = costs[cell] + (x != 0 && y != 0 ? Diagonal : Straight);
            var cutsCorner = regions[cell + x] == 0 || regions[cell + (y * width)] == 0;
            if (regions[next] == 0 || cutsCorner || cost >= costs[next])
                continue;

            (costs[next], cameFrom[next]) = (cost, cell);
            open.Enqueue(next, cost + Estimate(next, towards));
        }
    }

    int Estimate(int from, int to)
    {
        var (across, up) = (Math.Abs((from % width) - (to % width)), Math.Abs((from / width) - (to / width)));
        return (Straight * Math.Max(across, up)) + ((Diagonal - Straight) * Math.Min(across, up));
    }
}
