namespace Glimmerock.PlayerRoom.View;

/// <summary>Something that belongs to one area, and is on only while that area is loaded.</summary>
public interface IRoomPart
{
    string RoomId { get; }

    void SetActive(bool active);
}
