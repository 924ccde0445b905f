namespace Glimmerock.Rooms.Furniture;

/// <summary>The seats of a chair's model. Who sits where is kept by each <see cref="Chair"/>.</summary>
public sealed class FurnitureChairController : Component
{
    const float FarthestSeat = 10000;

    bool occupied;

    public required IReadOnlyList<Chair> SitPoints { get; init; }
    public float chairSittingLeaway { get; init; } = 0.1f;

    /// <summary>A piece's only seat, whatever the distance; of several, the nearest that is not absurdly far.</summary>
    public Chair? GetSitPoint(Vector2 hitPoint) => SitPoints is [var only] ? only
        : Chair.Nearest(SitPoints, seat => seat.Owner.Position.XY(), hitPoint, within: FarthestSeat);

    public float GetChairSittingLeaway() => chairSittingLeaway;

    public void SetChairOccupied(bool isOccupied) => occupied = isOccupied;

    public bool IsOccupied() => occupied;
}
