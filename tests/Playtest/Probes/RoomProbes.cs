/*
 * Tells a playtest which room is shown and what its avatars and gem are doing, and sends the
 * player to other rooms. Probes that look for an avatar go through Find, which gives null until
 * the room is built, so they can be polled while a room loads. Those that use Room throw when no
 * room is loaded. SocialProbes reaches its avatars and chat through Room too.
 */
namespace Glimmerock.Playtest;

static class RoomProbes
{
    internal static CurrentRoom Room => CurrentRoom.Instance ?? throw new InvalidOperationException("No room is loaded.");

    /// <summary>The template's name, once the room has faded in and the overlay has gone.</summary>
    [Probe("room")]
    static string RoomName() =>
        CurrentRoom.Instance is { IsReady: true, IsBuilt: true } room
            && Scenes.Find<LoadingBehaviour>()?.Container.IsActive != true
            ? room.RoomInformation.NamePrefab
            : "";

    /// <summary>
    /// The name is checked first, since Room would throw while no room is loaded.
    /// </summary>
    [Probe("at-home")]
    static bool IsAtHome() => RoomName() != "" && Room.IsMyRoom();

    /// <summary>
    /// Looks the template up in the list of public rooms, then asks for a free instance of that
    /// room and goes there. Single throws unless exactly one place has the template. The arrival
    /// shows in the "room" probe.
    /// </summary>
    [Probe("go-to-place")]
    static void GoToPlace(string template)
    {
        var rooms = Injection.Require<IRoomListEndpoints>();
        rooms.GetPublicRoomsList()
            .SelectMany(places => rooms.GetFreePublicRoomByType(places.Single(place => place.NamePrefab == template).RoomId))
            .Subscribe(Room.GoToNewRoom);
    }

    /// <summary>
    /// Builds the room's information by hand, with no lookup, so both values must be right as
    /// given.
    /// </summary>
    [Probe("go-to-instance")]
    static void GoToInstance(string instance, string template) =>
        Room.GoToNewRoom(new RoomInformation { RoomIdInstance = instance, NamePrefab = template, RoomType = RoomType.PRIVATE });

    [Probe("avatar-state")]
    static string StateOf(string nickname) => Find(nickname)?.GetState() ?? "absent";

    /// <summary>In the room and at rest: seated, or where its walk ends.</summary>
    [Probe("avatar-still")]
    static bool IsStill(string nickname) =>
        Find(nickname) is { } avatar && (avatar.GetState() == AvatarState.Sitting || avatar.Follower.HasStopped);

    /// <summary>To a tenth of a unit, as "x,y".</summary>
    [Probe("avatar-at")]
    static string PlaceOf(string nickname) => Written(Find(nickname)?.Owner);

    /// <summary>
    /// A badge counts when it is active and holds at least one child. An absent avatar gives the
    /// same empty text as one without badges.
    /// </summary>
    [Probe("avatar-badges")]
    static string BadgesOf(string nickname) => string.Join(',', Find(nickname)?.AvatarNotificationController.Owner.Children
        .Where(badge => badge.IsActive && badge.Children.Count > 0).Select(badge => badge.Name) ?? []);

    /// <summary>Empty while no gem can be seen.</summary>
    [Probe("gem-at")]
    static string GemPlace() => Room.inRoomGemsController is { gem.Owner: { IsActive: true } gem } gems
        && gems.gemsAnimationController.CurrentAnimationState != GemsAnimationStates.Diamond_End ? Written(gem) : "";

    [Probe("gem-shown")]
    static bool IsGemShown() => GemPlace() != "";

    /// <summary>For a point that is off the screen, where no click reaches.</summary>
    [Probe("camera-size")]
    static float CameraSize() => Room.GetRoomUIReferences().Camera.Size;

    [Probe("own-gems")]
    static int Gems() => Injection.Require<IGameData>().GetUserInformation().Gems;

    static AvatarRoomController? Find(string nickname) => CurrentRoom.Instance is { IsBuilt: true } room
        ? room.AvatarsManager.Avatars.FirstOrDefault(avatar => avatar.AvatarData.Username == nickname)
        : null;

    /// <summary>
    /// The invariant culture keeps the decimal point a point, since the comma parts x from y: 3 and
    /// -1.52 give "3,-1.5".
    /// </summary>
    internal static string Written(SceneObject? thing) =>
        thing is null ? "" : FormattableString.Invariant($"{thing.Position.X:0.#},{thing.Position.Y:0.#}");
}
