/*
 * Gives a playtest points to aim the pointer at, written as "world:x,y", and readings of talk and
 * chat. Avatars are looked up with Single, so a nickname that is missing or borne twice throws
 * instead of giving an empty answer.
 */
namespace Glimmerock.Playtest;

static class SocialProbes
{
    static ChatWindow Chat => RoomProbes.Room.GetRoomUIReferences().Chat;

    /// <summary>A target for the pointer, on a member's chest.</summary>
    [Probe("avatar-body")]
    static string BodyOf(string nickname) => Target(Avatar(nickname).Owner.Position + Vector3.UnitY);

    [Probe("avatar-bubble")]
    static string BubbleOf(string nickname) =>
        Target(Avatar(nickname).AvatarNotificationController.greenBubblePrivateChat.Position);

    /// <summary>
    /// A missing talk layer gives a null weight, which compares as false.
    /// </summary>
    [Probe("avatar-talks")]
    static bool IsTalking(string nickname) =>
        Avatar(nickname).AnimationController.Require<Animator>().Layer(AvatarAnimationController.TalkLayer)?.Weight > 0;

    [Probe("chat-icon")]
    static string Icon() => Chat.chatAnimationPlayer.CurrentAnimationState.ToString();

    [Probe("chat-input-ready")]
    static bool IsInputReady() => Chat.userMessage is { IsFocused: true, Text: "" };

    static AvatarRoomController Avatar(string nickname) =>
        RoomProbes.Room.AvatarsManager.Avatars.Single(avatar => avatar.AvatarData.Username == nickname);

    /// <summary>
    /// Depth is dropped and the rest kept to two decimals: (1.5, 2, 0) gives "world:1.5,2".
    /// </summary>
    static string Target(Vector3 point) => FormattableString.Invariant($"world:{point.X:0.##},{point.Y:0.##}");
}
