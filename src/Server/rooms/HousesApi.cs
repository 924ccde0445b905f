/*
 * Serves a signed-in player's own house and lists the events that are running. Map ties the routes
 * to handlers; those that change something let Houses store it first and then answer with House.
 * The event list instead joins the running events with their hosts and the rooms' present counts.
 */
namespace Glimmerock.Server;

/// <summary>The own house, its theme, and hosted events.</summary>
sealed class HousesApi(Houses houses, RoomDirectory rooms, RoomDoor door, Users users, Sanctions sanctions)
{
    public void Map(Routes routes)
    {
        routes.Signed("GET /api/users/{me}/room", call => House(call.User.Id));
        routes.Signed("POST /api/room", call =>
        {
            houses.ChangeTheme(call.User.Id, call.Body.Int("inventory_item_id"));
            return House(call.User.Id);
        });
        routes.Signed("POST /api/users/{me}/start-event", StartEvent);
        routes.Signed("POST /api/users/{me}/finish-event", call =>
        {
            houses.FinishEvent(call.User.Id);
            door.SeeOutStrangers(call.User.Id);
            return House(call.User.Id);
        });
        routes.Signed("GET /api/events", _ => Reply.Data(Events().ToList()));
    }

    object StartEvent(SignedCall call)
    {
        if (call.User.IsGuest)
            throw Refusal.Forbidden("guest");
        sanctions.RequireActive(call.User.Id);
        houses.StartEvent(call.User.Id, call.Body.Object("event").Int("type"));
        return House(call.User.Id);
    }

    object House(int ownerId)
    {
        // Read anew by id, not taken from the call's user, since ChangeTheme may just have written
        // another theme and TemplateOf goes by the record's ThemeItemId.
        var owner = users.Get(ownerId);
        return Reply.Data(new
        {
            display_name = Name(owner),
            id = ownerId,
            instance_id = RoomDirectory.HouseInstanceId(ownerId),
            name_prefab = houses.TemplateOf(owner),
            owner_id = ownerId,
        });
    }

    /// <summary>
    /// Keeps the order of Houses.Events and leaves out hosts who are not found or whose status is
    /// not active. The query is lazy: Map's ToList is what runs it.
    /// </summary>
    IEnumerable<object> Events() =>
        from hosted in houses.Events()
        let owner = users.Find(hosted.OwnerId)
        where owner is not null && sanctions.StatusOf(owner.Id).IsActive
        let room = rooms.House(owner.Id)
        select new
        {
            display_name = Name(owner),
            instance_id = room.InstanceId,
            total_members = room.Count,
            name_prefab = houses.TemplateOf(owner),
            id = owner.Id,
            player_limit = room.Limit,
            event_type = hosted.Type,
            owner_id = owner.Id,
            owner = owner.Username,
            type = room.Type,
        };

    /// <summary>
    /// Only display_name turns a missing username into an empty text; the event list's owner field
    /// stays null.
    /// </summary>
    static string Name(User owner) => owner.Username ?? "";
}
