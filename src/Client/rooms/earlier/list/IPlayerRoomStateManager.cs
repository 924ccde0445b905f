namespace Glimmerock.PlayerRoom.Core.Domain;

/// <summary>The area that is loaded now.</summary>
public interface IPlayerRoomStateManager
{
    string CurrentRoomId { get; set; }
}

/// <inheritdoc/>
public sealed class MemoryPlayerRoomStateManager : IPlayerRoomStateManager
{
    public string CurrentRoomId { get; set; } = "";
}
