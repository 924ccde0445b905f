namespace Glimmerock.Minigames.Race;

/// <summary>The kinds of message that the two clients of a match send each other.</summary>
public static class RacingCustomActions
{
    public const string ChooseCar = "ChooseCar";
    public const string QuitMatch = "QuitMatch";
    public const string RollbackInfo = "RollbackInfo";
    public const string TrackSeed = "TrackSeed";
    public const string ForceEnd = "ForceEnd";
    public const string Ready = "Ready";

    /// <summary>The server hands every such message to both clients, so the sender hears its own too.</summary>
    public static bool IsOwn(this IncomingEventRacingCustomMessage message) =>
        message.firebaseUid == Injection.Require<IGameData>().GetUserInformation().FirebaseId;
}
