/*
 * Constants for scene names, so that callers share one spelling. The value is what counts as the
 * scene's name, and it can differ from the constant's.
 */
namespace Glimmerock.Frame.Startup;

/// <summary>The names by which scenes are loaded.</summary>
public static class GameScenes
{
    public const string Minigames = "Minigames";
    public const string RoomScene = "RoomScene";
    public const string GoToRoomScene = "GoToRoomScene";
    public const string EarlierRooms = "EarlierRooms";
    public const string AvatarCustomization = "AvatarCustomization";
    public const string Onboarding = "Onboarding";
    /// <summary>
    /// The scene is called "BannedUser", not "BannedScene".
    /// </summary>
    public const string BannedScene = "BannedUser";
    public const string UpdateGame = "UpdateBuildInStore";
    public const string AuthFlow = "AuthFlow";
    public const string NewAuthFlow = "NewAuthFlow";
    public const string Consent = "Consent";
    /// <summary>
    /// MainSceneLayout gives its root object this name.
    /// </summary>
    public const string MainScene = "MainScene";
    public const string ConnectionError = "ConnectionError";
}
