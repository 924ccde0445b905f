using Glimmerock.PlayerRoom.View;

namespace Glimmerock.Rooms.Earlier.Areas;

static class RoomParts
{
    public static bool BelongsTo(this IRoomPart part, string roomId) =>
        part.RoomId.Equals(roomId, StringComparison.OrdinalIgnoreCase);

    /// <summary>Switches the area's parts under <paramref name="root"/> on, and all others off.</summary>
    public static void ShowOnly(string roomId, SceneObject root)
    {
        foreach (var part in root.AllInChildren<IRoomPart>(includeInactive: true))
        {
            part.SetActive(part.BelongsTo(roomId));
            Log.Info($"{part.RoomId} -> {roomId}");
        }
    }
}
