/*
 * Keeps the list of avatars in the current room and turns socket events into calls on them. Each
 * event is matched to an avatar by id, and events about the player's own avatar are filtered out,
 * except that its leaving raises OnUserKicked. Members come in through AddAvatar, which screens
 * them before Create builds, initialises and lists the avatar. Destroy ends the subscriptions and
 * the avatars together, so call it when the room is done with.
 */
using System.Globalization;

namespace Glimmerock.Rooms.Avatars;

/// <summary>
/// The avatars in the room. It applies what the other members do; the player's own moves are applied as they are made.
/// </summary>
public sealed class AvatarsManager
{
    public delegate void UserKicked();

    readonly List<AvatarRoomController> listAvatars = [];
    readonly UserInformation user = Injection.Require<IGameData>().GetUserInformation();
    readonly Template<AvatarRoomController> template;
    readonly SceneObject container, destinationPointsContainer;
    readonly SocketSubscriptions listener;

    public AvatarsManager(Template<AvatarRoomController> template, SceneObject container, SceneObject destinationPointsContainer)
    {
        (this.template, this.container, this.destinationPointsContainer) = (template, container, destinationPointsContainer);
        // An event for a member who has no avatar here, such as a blocked one, finds null and is
        // dropped.
        listener = new SocketSubscriptions()
            .On<IncomingEventMoveAvatar>(SocketEventTypes.AVATAR_MOVE,
                move => OtherMember(move.FirebaseId)?.SetWalkToDestination(move.Destinationx, move.Destinationy))
            .On<IncomingEventUserLeave>(SocketEventTypes.USER_LEAVE, OnUserLeave)
            .On<IncomingEventNewPetInfo>(SocketEventTypes.PET_INFO, OnPetChange)
            .On<IncomingEventPrivateChatMessage>(SocketEventTypes.PRIVATE_CHAT_MESSAGE, OnPrivateMessage)
            .On<IncomingEventUserEnter>(SocketEventTypes.USER_ENTER, OnUserEnter)
            .On<IncomingEventChangePlayerState>(SocketEventTypes.AVATAR_STATE, OnAvatarState);
    }

    /// <summary>The server says that the player has left the room.</summary>
    public event UserKicked? OnUserKicked;

    public IReadOnlyList<AvatarRoomController> Avatars => listAvatars;

    public AvatarRoomController? GetAvatarById(string? idFirebase) =>
        listAvatars.Find(avatar => avatar.AvatarData.FirebaseId == idFirebase);

    public AvatarRoomController? GetAvatarByUserId(string? idUser) =>
        listAvatars.Find(avatar => avatar.AvatarData.UserId == idUser);

    public AvatarRoomController? GetMyAvatar() => GetAvatarById(user.FirebaseId);

    /// <summary>Nothing for a member who is blocked, already shown, or cannot be drawn.</summary>
    public AvatarRoomController? AddAvatar(AvatarRoomData avatarData)
    {
        // Create runs inside the try as well, so a user id that is not a number, or a failure
        // while building, is logged and gives null instead of reaching the socket handler.
        try
        {
            if (user.GetBlockedPlayers().Contains(int.Parse(avatarData.UserId, CultureInfo.InvariantCulture)))
                return null;
            if (GetAvatarById(avatarData.FirebaseId) is null)
                return Create(avatarData);

            Injection.Require<IDebugConsole>()
                .ErrorLog("AvatarsManager:AddAvatar", "User already created", "userId:" + avatarData.FirebaseId);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }

        return null;
    }

    public bool RemoveAvatar(string? idFirebase)
    {
        if (GetAvatarById(idFirebase) is not { } avatar)
            return false;

        // Destroys the scene objects, including the separate destination point, which does not
        // hang under the avatar.
        avatar.DestroyAvatar();
        return listAvatars.Remove(avatar);
    }

    public void Destroy()
    {
        // Listening stops first, so that no event is applied to an avatar that has been destroyed.
        listener.Dispose();
        listAvatars.ForEach(avatar => avatar.DestroyAvatar());
    }

    AvatarRoomController Create(AvatarRoomData member)
    {
        var avatar = template.Create(container).Named("Avatar_" + member.Username);
        // Init has to come before SetState, which reads AvatarData and would throw without a
        // member. It may also move the position to a reachable point and write it back to the
        // member.
        avatar.Init(member, destinationPointsContainer, member.FirebaseId == user.FirebaseId);
        // The state and pet are what the room already has, so useSocket is false; otherwise the
        // player's own avatar would announce its state again.
        avatar.SetState(member.AvatarState, member.Positionx, member.Positiony, useSocket: false);
        avatar.avatarPetManager.SetPet(member.CurrentPetId, member.PetIdInGame, useSocket: false, member.PetPrefabName);
        // Listed last, so the lookups only find avatars whose set-up has finished.
        listAvatars.Add(avatar);
        return avatar;
    }

    AvatarRoomController? OtherMember(string? idFirebase) => idFirebase == user.FirebaseId ? null : GetAvatarById(idFirebase);

    void OnUserEnter(IncomingEventUserEnter entry)
    {
        if (entry.AvatarData is { } member)
            AddAvatar(member);
    }

    void OnPrivateMessage(IncomingEventPrivateChatMessage message)
    {
        // Comparing with true makes a missing room count as "chat not open", so the badge still
        // shows. Messages from the player are dropped by OtherMember.
        if (message.ChatMessageData?.firebaseUid is { } sender
            && CurrentRoom.Instance?.GetRoomUIReferences().Chat.IsChatOpen(sender) != true)
            OtherMember(sender)?.AvatarNotificationController.ShowGreenPrivateChat();
    }

    void OnUserLeave(IncomingEventUserLeave leave)
    {
        // The player's own avatar stays listed here; subscribers to the event decide what happens
        // next.
        if (leave.FirebaseId == user.FirebaseId)
            Guarded.Raise(OnUserKicked, static h => h());
        else
            RemoveAvatar(leave.FirebaseId);
    }

    void OnPetChange(IncomingEventNewPetInfo change)
    {
        // Pet events carry the user id, not the Firebase id, so OtherMember cannot serve and the
        // own avatar is excluded by its flag.
        if (GetAvatarByUserId(change.UserId) is { } avatar && !avatar.IsLocalPlayer())
            avatar.avatarPetManager.SetPet(change.PetId, change.PetIdInGame, useSocket: false, change.PetPrefabName);
    }

    /// <summary>
    /// The orientation is not passed on: a sitter gets its facing from the seat, and a walker from
    /// its direction of movement.
    /// </summary>
    void OnAvatarState(IncomingEventChangePlayerState change) =>
        OtherMember(change.FirebaseId)?.SetState(change.AvatarState ?? "", change.PositionX, change.PositionY, useSocket: false);
}
