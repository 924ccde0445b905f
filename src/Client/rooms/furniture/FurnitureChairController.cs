namespace Glimmerock.Rooms;

/// <summary>The seats of a chair's model. Who sits where is kept by each <see cref="Chair"/>.</summary>
public sealed class FurnitureChairController : Component
{
    bool occupied;

    public required IReadOnlyList<Chair> SitPoints { get; init; }
    public float chairSittingLeaway { get; init; } = 0.1f;

    public Chair? GetSitPoint(Vector2 hitPoint) => Chair.Nearest(SitPoints, seat => seat.Owner.Position.XY(), hitPoint);

    public float GetChairSittingLeaway() => chairSittingLeaway;

    public void SetChairOccupied(bool isOccupied) => occupied = isOccupied;

    public bool IsOccupied() => occupied;
}
