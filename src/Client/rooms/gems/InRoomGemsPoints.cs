namespace Glimmerock.Rooms.Gems;

/// <summary>The places in a room where a gem can turn up.</summary>
public sealed class InRoomGemsPoints : Component
{
    public required IReadOnlyList<Vector2> points { get; init; }

    public Vector3 GetRandomGemPoint()
    {
        if (points.Count > 0)
            return Owner.ToWorld(Rng.Pick(points).WithZ(0));

        Log.Error("No gem points found");
        return Vector3.Zero;
    }
}
