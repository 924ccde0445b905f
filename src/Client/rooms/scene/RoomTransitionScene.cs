namespace Glimmerock.Rooms.Scene;

/// <summary>
/// The whole of "GoToRoomScene": a bridge between two visits, so that "RoomScene" is gone before it is loaded again.
/// </summary>
public sealed class RoomTransitionScene : Component
{
    public static SceneObject Build() => new RoomTransitionScene().OnObject(GameScenes.GoToRoomScene).Owner;

    protected override void OnStarted() => After(Wait.EndOfFrame, static () =>
    {
        Scenes.LoadAdditively(GameScenes.RoomScene);
        Scenes.Unload(GameScenes.GoToRoomScene);
    });
}
