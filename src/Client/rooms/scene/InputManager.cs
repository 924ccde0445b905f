/*
 * Each frame OnUpdate takes a press through up to three steps: BeginPress records what lies under
 * the pointer, HoldPress times it, and the release ends it in SitBehaviour. The steps share
 * canCheck, tapTime, tapState and the tapped objects, which Forget clears together when the press
 * is over. A long press forgets before it raises its event, so the release that follows moves
 * nobody. A press under way is also dropped as soon as the room is not built or goes into edit
 * mode.
 */
namespace Glimmerock.Rooms.Scene;

/// <summary>
/// Turns presses on the room into walking and sitting, and long presses on avatars and own furniture into events.
/// </summary>
public sealed class InputManager : Component
{
    public delegate void TapAvatar(AvatarRoomController avatar);

    public delegate void TapFurniture(FurnitureRoomController furniture);

    public delegate void TapBubblePrivateChat(AvatarRoomController avatar);

    /// <summary>
    /// A hold of exactly this length counts: with frames of 0.25 s the first leaves tapTime at 0.25
    /// and returns, and the second brings it to 0.5 and raises the event.
    /// </summary>
    const float longTapSeconds = 0.5f;

    /// <summary>The press may still end in a walk.</summary>
    bool canCheck;

    float tapTime;
    TAP_STATE tapState;
    Chair? chairTapped;
    AvatarRoomController? avatarRoomControllerTapped;
    FurnitureRoomController? furnitureRoomControllerTapped;

    // A reset drops the posted notices on which listeners would have left.
    static InputManager() => GameLoop.Resetting += static () => OnTapAvatar = null;

    /// <summary>A long press.</summary>
    public static event TapAvatar? OnTapAvatar;

    /// <summary>A long press, in the player's own house.</summary>
    public static event TapFurniture? OnTapFurniture;

    public static event TapBubblePrivateChat? OnTapBubblePrivateChat;

    enum TAP_STATE
    {
        NONE,
        AVATAR,
        FURNITURE,
        CHAIR,
    }

    public required Camera roomCamera { get; init; }

    Vector2 PointerInWorld => roomCamera.ScreenToWorld(Pointer.Position);

    public static bool IsPointerOverUi() => Pointer.IsOverUi;

    /// <summary>Sends the avatar to the tapped seat, or just to the pointer when there is no free one.</summary>
    public void SitBehaviour(RoomInformation roomInformation, AvatarRoomController myAvatar)
    {
        var destination = PointerInWorld;
        // The seat was picked at the press, so by the release it may be gone or taken. The avatar
        // then walks to where the pointer is now.
        if (chairTapped.IsAlive() && !chairTapped.IsOccupied())
        {
            destination = chairTapped.Owner.Position.XY();
            myAvatar.SetGoSit(chairTapped);
        }
        else
        {
            myAvatar.SetWalkToDestination(destination.X, destination.Y);
        }

        SimpleSocketManager.Instance.SendAvatarMove(roomInformation.RoomName, roomInformation.RoomIdInstance,
            destination.X, destination.Y);
    }

    protected override void OnUpdate()
    {
        if (CurrentRoom.Instance is not { IsBuilt: true, IsInEditionMode: false } room)
        {
            Forget();
            return;
        }

        if (Pointer.WasPressed)
            BeginPress(room);
        if (Pointer.IsDown && tapState is TAP_STATE.AVATAR or TAP_STATE.FURNITURE)
            HoldPress();
        if (!Pointer.WasReleased)
            return;

        if (canCheck && room.AvatarsManager.GetMyAvatar() is { } mine)
            SitBehaviour(room.RoomInformation, mine);
        Forget();
    }

    void BeginPress(CurrentRoom room)
    {
        // The UI is checked only here: a press that begins on it records nothing, while one that
        // begins in the room still walks if it is released over the UI.
        canCheck = !IsPointerOverUi();
        if (!canCheck)
            return;

        // What is lowest on the screen is in front, so it has the last word.
        var point = PointerInWorld;
        // Later hits overwrite earlier ones: of two avatars at Y 2 and Y -1, the one at -1 is
        // touched last and kept.
        foreach (var hit in Colliders.At(point).OrderByDescending(hit => hit.Owner.Position.Y))
            Touch(hit, point, room);
    }

    void Touch(Collider hit, Vector2 point, CurrentRoom room)
    {
        switch (hit.Owner.Tag)
        {
            case Tags.Player when hit.Get<AvatarRoomController>() is { } avatar:
                (avatarRoomControllerTapped, tapState) = (avatar, TAP_STATE.AVATAR);
                break;
            case Tags.Furniture when hit.GetInParents<FurnitureRoomController>() is { } piece:
                furnitureRoomControllerTapped = piece;
                // A piece with no sit point here leaves a seat found further back in place.
                chairTapped = piece.GetSitPoint(point) ?? chairTapped;
                // In another player's room a piece can still offer its seat, but does not become
                // the target of a long press.
                if (room.IsMyRoom())
                    tapState = TAP_STATE.FURNITURE;
                break;
            case Tags.Chair:
                (chairTapped, tapState) = (hit.Get<Chair>(), TAP_STATE.CHAIR);
                break;
            case Tags.BubblePrivateChat when hit.GetInParents<AvatarRoomController>() is { } sender:
                // The press is spent on opening the chat, so its release must not walk as well.
                canCheck = false;
                sender.AvatarNotificationController.ShowWhitePrivateChat();
                Guarded.Raise(OnTapBubblePrivateChat, h => h(sender));
                break;
        }
    }

    void HoldPress()
    {
        tapTime += Clock.DeltaTime;
        if (tapTime < longTapSeconds)
            return;

        // Copied first, because Forget clears these fields. With tapState back at NONE, the frames
        // that follow do not raise the event again while the pointer stays down.
        var (state, avatar, piece) = (tapState, avatarRoomControllerTapped, furnitureRoomControllerTapped);
        Forget();
        if (state == TAP_STATE.AVATAR && avatar.IsAlive())
            Guarded.Raise(OnTapAvatar, h => h(avatar));
        else if (state == TAP_STATE.FURNITURE && piece.IsAlive())
            Guarded.Raise(OnTapFurniture, h => h(piece));
    }

    void Forget()
    {
        (canCheck, tapState, tapTime) = (false, TAP_STATE.NONE, 0);
        (chairTapped, avatarRoomControllerTapped, furnitureRoomControllerTapped) = (null, null, null);
    }
}
