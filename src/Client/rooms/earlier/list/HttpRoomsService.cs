/*
 * Asks the backend for the enabled areas or for one area's running instances, and maps the reply
 * to RoomInfo entries, with an empty list when it holds no data.
 */
using Glimmerock.PlayerRoom.Core.Domain;

namespace Glimmerock.PlayerRoom.Core.Services;

/// <inheritdoc/>
public sealed class HttpRoomsService(IWebHeadersBuilder headers) : IRoomsService
{
    public IObservable<List<RoomInfo>> GetRoomsIDs() => BackendCalls.Start(async () =>
    {
        var reply = await headers.GetAsync(Constants.RoomTypesEndpoint);
        Log.Info(reply.text);
        return (reply.json?.ToObject<RoomsDto.Types>()?.data ?? [])
            .Where(area => area.enabled)
            .Select(area => new RoomInfo(area.room_name) { PlayersOnArea = area.total_members })
            .ToList();
    });

    /// <summary>
    /// The id is escaped because it goes into a query string: "A&amp;B" is sent as "A%26B" and so
    /// stays one value.
    /// </summary>
    public IObservable<List<RoomInfo>> GetRoomInstances(string roomId) => BackendCalls.Start(async () =>
    {
        var reply = await headers.GetAsync($"{Constants.ChatRoomsEndpoint}?room_name={Uri.EscapeDataString(roomId)}");
        return (reply.json?.ToObject<RoomsDto.Rooms>()?.data ?? [])
            .ConvertAll(instance => new RoomInfo(roomId) { PlayersOnRoom = instance.members_count, InstanceId = instance.id });
    });
}
