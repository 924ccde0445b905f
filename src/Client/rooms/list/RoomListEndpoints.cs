/*
 * Asks the backend for places, instances, events and houses, and turns the JSON replies into
 * RoomInformation records wrapped in observables. Lists go through ReadList, which applies one
 * reader per row; ReadPlace, ReadInstance and ReadEvent each start from ReadListed and then add or
 * overwrite what is special to their kind. Single houses go through ReadHouse, or through
 * TryReadHouse where a malformed reply should become null. The player's id is taken from the game
 * data at the moment a URL or body is built, so nothing is cached here between calls.
 */
using Newtonsoft.Json.Linq;
using static Glimmerock.Data.Rooms.RoomInformation;
using static Glimmerock.Net.Http.BackendCalls;
using static Glimmerock.Net.Environment.Constants;

namespace Glimmerock.Rooms.List;

/// <inheritdoc/>
public sealed class RoomListEndpoints(GetFirebaseUid getFirebaseUid, IWebHeadersBuilder headersBuilder, IGameData gameData)
    : IRoomListEndpoints
{
    const string RoomsReader = "RoomListEndpoints:ToPublicRoomsList";

    readonly IDebugConsole debugConsole = Injection.Require<IDebugConsole>();

    int UserId => gameData.GetUserInformation().UserId;

    public IObservable<List<RoomInformation>> GetPublicRoomsList() =>
        Start(async () => ReadList(await headersBuilder.GetAsync($"{ApiRoot}/rooms"), ReadPlace, RoomsReader));

    public IObservable<List<RoomInformation>> GetPublicRoomsListInside(int idRoom) => Start(async () =>
    {
        var reply = await headersBuilder.GetAsync($"{ApiRoot}/rooms/{idRoom}/room-instances");
        Log.Info("INSIDE====" + reply.text);
        return ReadList(reply, ReadInstance, RoomsReader);
    });

    /// <summary>
    /// The wait comes first because UserId is evaluated only when the URL is built, so the request
    /// carries whatever id the game data holds after Execute has finished.
    /// </summary>
    public IObservable<RoomInformation> GetMyIdHouse() => Start(async () =>
    {
        await getFirebaseUid.Execute();
        return ReadHouse(await headersBuilder.GetAsync($"{UsersEndpoint}/{UserId}/room"));
    });

    public IObservable<RoomInformation> ChangeTheme(int idTheme) =>
        Start(async () => ReadHouse(await Post($"{ApiRoot}/room", new { inventory_item_id = idTheme })));

    /// <summary>
    /// The body for type 3 is {"event":{"type":3}}. A malformed reply gives null, while a request
    /// that throws still reaches the subscriber as an error, because the await happens outside
    /// TryReadHouse.
    /// </summary>
    public IObservable<RoomInformation?> CreateEvent(int eventType) =>
        Start(async () =>
            TryReadHouse(await Post($"{UsersEndpoint}/{UserId}/start-event", new { @event = new { type = eventType } })));

    public IObservable<RoomInformation?> FinishEvent() =>
        Start(async () => TryReadHouse(await Post($"{UsersEndpoint}/{UserId}/finish-event", new { })));

    /// <summary>
    /// With addMyEventRow false the player's own events stay in the list as ordinary rows. With it
    /// true the list has at least one row, so it can't come back empty.
    /// </summary>
    public IObservable<List<RoomInformation>> GetEventList(bool addMyEventRow) => Start(async () =>
    {
        var reply = await headersBuilder.GetAsync($"{ApiRoot}/events");
        Log.Info("**GetEventList: " + reply.text);
        var events = ReadList(reply, ReadEvent, "GetEventList:ToEventList");
        if (addMyEventRow)
        {
            // The number removed tells whether the player is hosting. Five events with one of the
            // player's own become four plus the card to end it; five without become six, led by
            // the card to host.
            var hosting = events.RemoveAll(hosted => hosted.IdUser == UserId) > 0;
            events.Insert(0, MyEventRow(hosting ? EVENT_STATE.MY_EVENT_CARD_TO_END : EVENT_STATE.MY_EVENT_CARD_TO_HOST));
        }

        return events;
    });

    /// <summary>
    /// The reply gives only the instance and its prefab, read from the top level and not from under
    /// "data". RoomId is the argument handed back, and the room's name is left unset.
    /// </summary>
    public IObservable<RoomInformation> GetFreePublicRoomByType(int idRoom) => Start(async () =>
    {
        await getFirebaseUid.Execute();
        var room = (await Post($"{ApiRoot}/get-room-instance", new { user_id = UserId, room_id = idRoom })).json;
        return new RoomInformation
        {
            RoomIdInstance = Text(room, "instance_id"),
            NamePrefab = Text(room, "name_prefab"),
            RoomId = idRoom,
            RoomType = RoomType.PUBLIC,
        };
    });

    // The offer's card always shows the same head count of ten; none of its other fixed values is seen.
    static RoomInformation MyEventRow(EVENT_STATE state) => new(
        roomIdInstance: "1", roomName: "Mini", amountUsers: 10, roomId: 1, namePrefab: "Rio", isEnable: true,
        playerLimit: 10, roomRank: 10, RoomType.PRIVATE, idUser: 400, hostUserName: "Host", state);

    static RoomInformation ReadPlace(JToken row)
    {
        var place = ReadListed(row, "id", "total_members");
        place.IsEnable = row.RequiredBool("enabled");
        return place;
    }

    /// <summary>
    /// Here "id" names the instance, so the room's id comes from "room_id". RoomType must be set
    /// after ReadListed, which fills it from the row's "type".
    /// </summary>
    static RoomInformation ReadInstance(JToken row)
    {
        var instance = ReadListed(row, "room_id", "members_count");
        instance.RoomIdInstance = Text(row, "id");
        instance.RoomRank = row.RequiredInt("instance_rank");
        instance.RoomType = RoomType.PUBLIC;
        return instance;
    }

    static RoomInformation ReadEvent(JToken row)
    {
        var hosted = ReadListed(row, "id", "total_members");
        hosted.RoomIdInstance = Text(row, "instance_id");
        // A null type or owner becomes 0; the text is tested first so that the number is read only
        // when there is a value.
        hosted.EventType = row.RequiredText("event_type") is null ? 0 : row.RequiredInt("event_type");
        hosted.IdUser = row.RequiredText("owner_id") is null ? 0 : row.RequiredInt("owner_id");
        hosted.HostUserName = Text(row, "owner");
        // UIRoomListCardController goes by this state to show the event's name and host instead of
        // the room's name.
        hosted.EventState = EVENT_STATE.EVENT;
        return hosted;
    }

    /// <summary>
    /// The two keys are parameters because the endpoints name the same facts differently, such as
    /// "total_members" for places and "members_count" for instances.
    /// </summary>
    static RoomInformation ReadListed(JToken row, string idKey, string membersKey) => new()
    {
        RoomName = Text(row, "display_name"),
        AmountUsers = row.RequiredInt(membersKey),
        RoomId = row.RequiredInt(idKey),
        NamePrefab = Text(row, "name_prefab"),
        PlayerLimit = row.RequiredInt("player_limit"),
        RoomType = Text(row, "type"),
    };

    static RoomInformation ReadHouse(RequestInfo reply)
    {
        var house = reply.json.RequiredObject("data");
        return new RoomInformation
        {
            RoomName = Text(house, "display_name"),
            RoomId = house.RequiredInt("id"),
            RoomIdInstance = Text(house, "instance_id"),
            NamePrefab = Text(house, "name_prefab"),
            IdUser = house.RequiredInt("owner_id"),
            RoomType = RoomType.PRIVATE,
        };
    }

    static RoomInformation? TryReadHouse(RequestInfo reply)
    {
        // Only errors that IsMalformed recognises become null; others pass on to the caller.
        try
        {
            return ReadHouse(reply);
        }
        catch (Exception error) when (JsonMembers.IsMalformed(error))
        {
            return null;
        }
    }

    static string Text(JToken? json, string key) => json.RequiredText(key) ?? "";

    List<RoomInformation> ReadList(RequestInfo reply, Func<JToken, RoomInformation> read, string readerName) =>
        reply.json.ReadRows(read, () => debugConsole.ErrorLog(readerName, "Exception", "Invalid Json Data"));

    /// <summary>
    /// FromObject uses the anonymous members' names as JSON keys, so names such as
    /// inventory_item_id are part of the request and can't be renamed freely.
    /// </summary>
    Task<RequestInfo> Post(string url, object body) => headersBuilder.PostAsync(url, JObject.FromObject(body));
}
