namespace Glimmerock.Rooms.Templates;

/// <summary>A room template as its file in resources/rooms describes it. docs/content/rooms.md explains each member.</summary>
sealed record RoomPlan(string Music, CameraPlan[] Cameras, TransitionPlan[] Transitions, float[][] Floor, float[][][] Obstacles,
    SeatPlan[] Seats, float[][] Gems, PropPlan[] Props);

sealed record CameraPlan(string Name, float Size, float[] Confiner);

sealed record TransitionPlan(float[] Area, string Camera);

sealed record SeatPlan(float[] Sit, float[] Surface, float[]? Click, int? Facing);

sealed record PropPlan(string Art, float[] At, float? Scale, bool Flip, int? Order, MotionPlan? Motion);

sealed record MotionPlan(string Kind, float X, float Y, float Angle, float Period, float Phase, float[]? Positions);

/// <summary>One row of resources/rooms/furniture.json.</summary>
sealed record FurniturePlan(string Name, float[] Click, float[] Footprint, SeatPlan[]? Seats, string? ArmRest);

/// <summary>The plans write points and rectangles as arrays of numbers.</summary>
static class PlanGeometry
{
    public static Vector2 AsPoint(this float[] xy) => new(xy[0], xy[1]);

    public static Rect AsRect(this float[] edges) =>
        Rect.Between(new Vector2(edges[0], edges[1]), new Vector2(edges[2], edges[3]));

    public static Vector2[] AsPolygon(this float[][] points) => [.. points.Select(AsPoint)];

    /// <summary>A seat that draws nothing, on the floor where the sitter's feet go.</summary>
    public static Chair ToChair(this SeatPlan seat, SpriteRenderer? armRest = null) =>
        new Chair { sitY = seat.Surface[1] - seat.Sit[1], armRest = armRest }
            .OnObject("Seat").At(seat.Sit[0], seat.Sit[1]).Scaled(seat.Facing ?? 1, 1);
}
