namespace Glimmerock.Frame.Storage;

/// <summary>The keys of <see cref="IMemoryStorage"/>.</summary>
public static class MemoryKeys
{
    public const string CurrentRoomName = "currentRoomName";
    public const string CurrentRoomId = "currentRoomId";
}
