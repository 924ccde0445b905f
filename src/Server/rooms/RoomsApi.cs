namespace Glimmerock.Server;

/// <summary>Public places, their instances and their gems.</summary>
sealed class RoomsApi(Catalogue catalogue, RoomDirectory rooms, Sanctions sanctions, Gems gems)
{
    public void Map(Routes routes)
    {
        routes.Signed("GET /api/rooms", _ => Reply.Data(catalogue.Places.Select(Describe)));
        routes.Signed("GET /api/rooms/{place}/room-instances", call => Instances(catalogue.GetPlace(call.PathId("place"))));
        routes.Signed("POST /api/get-room-instance", FreeInstance);
        routes.Signed("POST /api/users/{me}/reward-gem", call =>
            Reply.Data(new { gems = gems.Claim(call.User, call.Body.Text("token")) }));

        // The earlier room design knows a place by the name of its template.
        routes.Signed("GET /api/room-types", _ => Reply.Data(catalogue.Places.Select(place => new
        {
            enabled = true,
            room_name = place.NamePrefab,
            total_members = rooms.Population(place, earlier: true),
        })));
        routes.Signed("GET /api/chat-rooms", call => Reply.Data(catalogue.Places
            .Where(place => place.NamePrefab == call.Query("room_name"))
            .SelectMany(place => rooms.Instances(place, earlier: true))
            .Select(room => new { id = room.InstanceId, members_count = room.Count })));
    }

    object Describe(Place place) => new
    {
        display_name = place.DisplayName,
        total_members = rooms.Population(place),
        id = place.Id,
        name_prefab = place.NamePrefab,
        enabled = true,
        player_limit = place.PlayerLimit,
        type = Room.Public,
    };

    object Instances(Place place) => Reply.Data(rooms.Instances(place).Select(room => new
    {
        display_name = room.Rank == 1 ? place.DisplayName : $"{place.DisplayName} {room.Rank}",
        id = room.InstanceId,
        // With those on their way in, so that a list never offers a place that is kept for someone.
        members_count = room.Taken,
        room_id = place.Id,
        name_prefab = place.NamePrefab,
        player_limit = room.Limit,
        instance_rank = room.Rank,
        type = room.Type,
    }));

    object FreeInstance(SignedCall call)
    {
        call.RequireSelf(call.Body.Int("user_id"));

        // A banned client has closed its socket by now; given a room, it would try to join and restart, over and over.
        sanctions.RequireActive(call.User.Id);
        var place = catalogue.GetPlace(call.Body.Int("room_id"));
        return new { instance_id = rooms.Free(place, call.User).InstanceId, name_prefab = place.NamePrefab };
    }
}
