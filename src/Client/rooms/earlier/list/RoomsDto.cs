/*
 * Data shapes only: both lists come wrapped in a nullable data, so readers must handle a reply
 * without one.
 */
namespace Glimmerock.PlayerRoom.Core.Services;

/// <summary>The backend's replies about the earlier rooms.</summary>
static class RoomsDto
{
    public sealed record Types(List<RoomType>? data);

    public sealed record RoomType(bool enabled, string room_name, int total_members);

    public sealed record Rooms(List<RoomData>? data);

    public sealed record RoomData(string id, int members_count);
}
