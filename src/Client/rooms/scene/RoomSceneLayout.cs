/*
 * Build makes the parts of the scene and then hangs them under one CurrentRoom object, whose owner
 * it returns. The order of its statements follows from what each part is handed: the HUD takes
 * both cameras and the preview container, the camera rig takes the HUD's chat, and the join
 * manager takes the room and the cover.
 */
namespace Glimmerock.Rooms.Scene;

/// <summary>"RoomScene": the camera, the containers that a visit fills, the gem, the HUD and the cover.</summary>
public static class RoomSceneLayout
{
    public static SceneObject Build()
    {
        var camera = new Camera { Background = Palette.Ink }.OnObject("RoomCamera").At(0, 0, -10);
        var (editCamera, previews) = (EditCamera(), new SceneObject("Previews"));
        var hud = RoomHudLayout.Build(camera, editCamera, previews);
        camera.With(new CameraDirector(), new RoomCameraRig { chat = hud.Chat.chatUI, chatArea = hud.Chat.chatUI.Box });

        var room = new CurrentRoom
        {
            roomContainer = new SceneObject("Room"),
            furnitureContainer = new SceneObject("Furnitures"),
            avatarContainer = new SceneObject("Avatars"),
            petContainer = new SceneObject("Pets"),
            destinationPointsContainer = new SceneObject("DestinationPoints"),
            roomUIReferences = hud,
            avatarTemplate = RoomAvatarLayout.Template,
            furnitureTemplate = FurnitureLayout.Piece,
            inRoomGemsController = GemLayout.Build(),
        };
        // Drawn one step below CanvasOrder.Overlay. RoomJoinManager gets its UiGroup and fades
        // that to 0 once the room has been built from the reply.
        var cover = Ui.Screen("Cover", CanvasOrder.Overlay - 1, Ui.Patch("Curtain", Palette.Ink, 0).Stretch()).ClickThrough();

        return room.OnObject(GameScenes.RoomScene,
                camera, editCamera, room.roomContainer, room.furnitureContainer, room.avatarContainer, room.petContainer,
                previews, room.destinationPointsContainer, room.inRoomGemsController, hud, InvitationLayout.Build(), cover)
            .With(new InputManager { roomCamera = camera },
                new RoomJoinManager { Room = room, loaderPanel = cover.Require<UiGroup>() })
            .Owner;
    }

    /// <summary>Off until edit mode enables it.</summary>
    static CameraEditModeController EditCamera()
    {
        // The view, its Confiner and the controller on the rig are each disabled on their own, so
        // enabling one of them says nothing about the other two.
        var view = new FollowCamera { InheritsView = true }.Disabled().OnObject("EditModeCamera")
            .With(new Confiner().Disabled(), new SetConfinerColliderForCamera(), new EnableConfiner());
        return new CameraEditModeController { EditModeCamera = view, CameraMoveSpeed = 0.8f }.Disabled()
            .OnObject("EditModeRig", view);
    }
}
