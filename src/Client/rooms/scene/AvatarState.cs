namespace Glimmerock.Rooms.Scene;

/// <summary>What an avatar in a room is doing, as it is sent on the socket.</summary>
public static class AvatarState
{
    public const string Idling = "Idling";
    public const string Moving = "Moving";
    public const string GoingToSit = "GoingToChair";
    public const string Sitting = "Sitting";
}
