namespace Glimmerock.Rooms.Earlier.Movement;

/// <summary>An instance of an area. The joined one is kept in memory; at home it has a name and no id.</summary>
readonly record struct ChatRoom(string Name, string Id)
{
    public bool IsJoined => Name != "" && Id != "";

    public static ChatRoom In(IMemoryStorage memory) =>
        new(memory.Get(MemoryKeys.CurrentRoomName), memory.Get(MemoryKeys.CurrentRoomId));

    public void StoreIn(IMemoryStorage memory)
    {
        memory.Set(MemoryKeys.CurrentRoomName, Name);
        memory.Set(MemoryKeys.CurrentRoomId, Id);
    }
}
