namespace Glimmerock.PlayerRoom.View;

/// <summary>Something that belongs to one area, and is on only while that area is loaded.</summary>
public interface IRoomPart
{
    string RoomId { get; }

    void SetActive(bool active);
}

/// <summary>An area's walls and seats, and where the player arrives.</summary>
public sealed class RoomFixedData : Component, IRoomPart
{
    public required string roomId { get; init; }
    public required SceneObject spawnPoint { get; init; }

    public string RoomId => roomId;

    public void SetActive(bool active) => Owner.SetActive(active);
}

/// <summary>What stands in an area.</summary>
public sealed class RoomItems : Component, IRoomPart
{
    public required string roomId { get; init; }

    public string RoomId => roomId;

    public void SetActive(bool active) => Owner.SetActive(active);
}

/// <summary>Base of the things that can be put in an area.</summary>
public abstract class RoomItem : Component;
