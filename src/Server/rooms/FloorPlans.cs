using System.Text.Json;

namespace Glimmerock.Server;

/// <summary>
/// Where furniture may stand in a house, by the room files that the game draws houses and furniture from: a piece lies within
/// its theme's floor and off its obstacles, and no two pieces but rugs share a spot. The game's editor holds a piece's
/// footprint, or a rug's whole picture, to the same walls, and lets a rug alone lie under other furniture.
/// </summary>
sealed class FloorPlans
{
    // Edges that only touch, and what a client's single-precision numbers make of them, are no overlap.
    const double Leeway = 0.01;

    readonly Dictionary<string, Plan> rooms;
    readonly Dictionary<string, Shape> pieces;

    FloorPlans(Dictionary<string, Plan> rooms, Dictionary<string, Shape> pieces) => (this.rooms, this.pieces) = (rooms, pieces);

    /// <summary>Reads the floor of each template that the themes name, and the shape of every piece.</summary>
    public static FloorPlans Read(string folder, IEnumerable<string> templates)
    {
        var pieces = new Dictionary<string, Shape>();
        foreach (var row in JsonElement.Parse(File.ReadAllBytes(Path.Combine(folder, "furniture.json"))).EnumerateArray())
        {
            pieces[row.GetProperty("name").GetString()!] =
                new Shape(ReadBox(row.GetProperty("click")), ReadBox(row.GetProperty("footprint")));
        }

        var rooms = new Dictionary<string, Plan>();
        foreach (var template in templates.Distinct())
        {
            var plan = JsonElement.Parse(File.ReadAllBytes(Path.Combine(folder, template + ".json")));
            rooms[template] = new Plan(
                ReadPolygon(plan.GetProperty("floor")),
                [.. plan.TryGetProperty("obstacles", out var obstacles) ? obstacles.EnumerateArray().Select(ReadPolygon) : []]);
        }

        return new FloorPlans(rooms, pieces);
    }

    /// <summary>Refuses a pose that the editor would not offer: see the class.</summary>
    public void Check(string template, Item item, Pose pose, IEnumerable<Piece> others)
    {
        if (pose.Orientation is not (1 or -1))
            throw Refusal.Invalid("invalid_orientation");

        var plan = rooms[template];
        var spot = Spot(item, pose).Shrunk(Leeway);
        if (!spot.Corners.All(plan.Floor.Holds) || plan.Floor.Points.Any(spot.HoldsInside)
            || plan.Obstacles.Any(obstacle => obstacle.Points.Any(spot.HoldsInside) || spot.Corners.Any(obstacle.Holds)))
            throw Refusal.Invalid("off_the_floor");

        if (!IsRug(item) && others.Any(other => !IsRug(other.Item) && Spot(other.Item, other.Pose).Overlaps(spot)))
            throw Refusal.Invalid("spot_taken");
    }

    static bool IsRug(Item item) => item.Type == "floor";

    // A rug is held to its picture, anything else to its footprint; an unknown piece to the spot it stands on.
    Box Spot(Item item, Pose pose)
    {
        var local = pieces.TryGetValue(item.NamePrefab, out var shape) ? IsRug(item) ? shape.Click : shape.Footprint : default;
        var (left, right) = pose.Orientation == 1 ? (local.Left, local.Right) : (-local.Right, -local.Left);
        return new Box(pose.X + left, pose.Y + local.Bottom, pose.X + right, pose.Y + local.Top);
    }

    static Box ReadBox(JsonElement edges)
    {
        var (x0, y0, x1, y1) = (edges[0].GetDouble(), edges[1].GetDouble(), edges[2].GetDouble(), edges[3].GetDouble());
        return new Box(Math.Min(x0, x1), Math.Min(y0, y1), Math.Max(x0, x1), Math.Max(y0, y1));
    }

    static Polygon ReadPolygon(JsonElement points) =>
        new([.. points.EnumerateArray().Select(point => new Point(point[0].GetDouble(), point[1].GetDouble()))]);

    sealed record Plan(Polygon Floor, Polygon[] Obstacles);

    readonly record struct Shape(Box Click, Box Footprint);

    readonly record struct Box(double Left, double Bottom, double Right, double Top)
    {
        public Point[] Corners => [new(Left, Bottom), new(Right, Bottom), new(Right, Top), new(Left, Top)];

        public Box Shrunk(double by) =>
            new(Left + by, Bottom + by, Math.Max(Left + by, Right - by), Math.Max(Bottom + by, Top - by));

        public bool HoldsInside(Point point) => point.X > Left && point.X < Right && point.Y > Bottom && point.Y < Top;

        public bool Overlaps(Box other) =>
            other.Left < Right && Left < other.Right && other.Bottom < Top && Bottom < other.Top;
    }

    sealed record Polygon(Point[] Points)
    {
        /// <summary>Whether the point is inside or on the edge, by the crossings of a ray to its right.</summary>
        public bool Holds(Point point)
        {
            var inside = false;
            for (int i = 0, j = Points.Length - 1; i < Points.Length; j = i++)
            {
                var (a, b) = (Points[i], Points[j]);
                if (OnSegment(point, a, b))
                    return true;
                if ((a.Y > point.Y) != (b.Y > point.Y)
                    && point.X < ((b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y)) + a.X)
                    inside = !inside;
            }

            return inside;
        }

        static bool OnSegment(Point point, Point a, Point b) =>
            Math.Abs(((b.X - a.X) * (point.Y - a.Y)) - ((b.Y - a.Y) * (point.X - a.X))) < 1e-9
            && point.X >= Math.Min(a.X, b.X) && point.X <= Math.Max(a.X, b.X)
            && point.Y >= Math.Min(a.Y, b.Y) && point.Y <= Math.Max(a.Y, b.Y);
    }
}
