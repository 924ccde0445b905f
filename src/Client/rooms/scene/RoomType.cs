namespace Glimmerock.Rooms.Scene;

/// <summary>The kinds of room, as the backend names them.</summary>
public static class RoomType
{
    public const string PUBLIC = "public";
    public const string PRIVATE = "private";
}
