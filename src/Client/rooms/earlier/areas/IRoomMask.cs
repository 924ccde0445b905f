namespace Glimmerock.Rooms.Earlier.Areas;

/// <summary>The hidden colour map of the loaded area.</summary>
public interface IRoomMask
{
    /// <summary>How far the mask's red, green and blue at a world point are from those of a colour.</summary>
    float ColorDistance(Color color, Vector2 point);
}

/// <summary>Says where in the loaded area an item may stand.</summary>
public interface IRoomPlacementVertexChecker
{
    bool CanPlace(Vector2 vertex);
}

/// <summary>The picture of the loaded area.</summary>
public interface IRoomBackground
{
    /// <summary>In the world.</summary>
    Rect Bounds { get; }
}
