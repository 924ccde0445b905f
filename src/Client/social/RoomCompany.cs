namespace Glimmerock.Social;

/// <summary>Who is in the room on screen. Chat and friend news also arrive before a room is built and after it is left.</summary>
static class RoomCompany
{
    public static CurrentRoom? Room => CurrentRoom.Current is { IsBuilt: true } room ? room : null;

    public static AvatarsManager? Roster => Room?.AvatarsManager;

    public static AvatarRoomController? AvatarOf(string firebaseUid) => Roster?.GetAvatarById(firebaseUid);
}
