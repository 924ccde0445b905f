namespace Glimmerock.Data.Rooms;

/// <summary>Names a public place, one of its instances, or a house.</summary>
public sealed class RoomInformation
{
    /// <summary>The kind of room-list card that a record stands for.</summary>
    public enum EVENT_STATE
    {
        NONE,
        EVENT,
        MY_EVENT_CARD_TO_HOST,
        MY_EVENT_CARD_TO_END,
    }

    public RoomInformation()
    {
    }

    public RoomInformation(string roomIdInstance, string roomName, int amountUsers, int roomId, string namePrefab, bool isEnable,
        int playerLimit, int roomRank, string roomType, int idUser, string hostUserName, EVENT_STATE eventState)
    {
        RoomIdInstance = roomIdInstance;
        RoomName = roomName;
        AmountUsers = amountUsers;
        RoomId = roomId;
        NamePrefab = namePrefab;
        IsEnable = isEnable;
        PlayerLimit = playerLimit;
        RoomRank = roomRank;
        RoomType = roomType;
        IdUser = idUser;
        HostUserName = hostUserName;
        EventState = eventState;
    }

    /// <summary>Addresses the room's socket topic.</summary>
    public string RoomIdInstance { get; set; } = "";

    public string RoomName { get; set; } = "";
    public int AmountUsers { get; set; }
    public int RoomId { get; set; }

    /// <summary>The name from which the keys of the room's model and thumbnail are built.</summary>
    public string NamePrefab { get; set; } = "";

    public bool IsEnable { get; set; }
    public int PlayerLimit { get; set; }
    public int RoomRank { get; set; }
    public string RoomType { get; set; } = "";

    /// <summary>The owner's user id; 0 for a public place.</summary>
    public int IdUser { get; set; }

    public string HostUserName { get; set; } = "";
    public EVENT_STATE EventState { get; set; }
    public int EventType { get; set; }

    /// <summary>A copy of everything but <see cref="EventType"/>.</summary>
    public RoomInformation Duplicate() => new(RoomIdInstance, RoomName, AmountUsers, RoomId, NamePrefab, IsEnable, PlayerLimit,
        RoomRank, RoomType, IdUser, HostUserName, EventState);
}
