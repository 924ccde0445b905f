namespace Glimmerock.PlayerRoom.Core.Domain;

/// <summary>Remembers the area that was entered last, until logout.</summary>
public interface IPlayerRoomRepository
{
    Maybe<string> LastRoomUsed { get; }

    void StoreLastRoomUsed(string? roomId);
}

/// <inheritdoc/>
public sealed class LocalPlayerRoomRepository : IPlayerRoomRepository
{
    public Maybe<string> LastRoomUsed { get; private set; }

    public void StoreLastRoomUsed(string? roomId) => LastRoomUsed = string.IsNullOrEmpty(roomId) ? null : roomId;
}
