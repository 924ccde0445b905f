/*
 * Shows, places and hides the badges over one avatar: a gem, a new friend and a green or white
 * chat bubble. Gem and friend badges go through ShowFor, which hides them again after a set time,
 * while a bubble stays until HidePrivateChat or the next enabling. The badges that are active
 * decide where a newly shown gem or friend badge goes.
 */
namespace Glimmerock.Managers.Avatar;

/// <summary>
/// The badges over an avatar's head. When two would overlap, one moves aside and stays there until it is next shown.
/// </summary>
public sealed class AvatarNotificationController : Component
{
    const float FriendSeconds = 10;
    const float GemSeconds = 4;

    /// <summary>
    /// The gem's place when no other badge is up. It is read once in OnCreated, because later calls
    /// overwrite the gem's own position.
    /// </summary>
    Vector3 diamondPos;

    public required SceneObject gem { get; init; }
    public required SceneObject newFriendNotification { get; init; }

    /// <summary>An unread private message.</summary>
    public required SceneObject greenBubblePrivateChat { get; init; }

    public required SceneObject whiteBubblePrivateChat { get; init; }
    public required SceneObject diamondAlternativePos { get; init; }

    bool isPlayingGem => gem.IsActive;

    bool isPlayingFriend => newFriendNotification.IsActive;

    bool isPrivateChatEnable => greenBubblePrivateChat.IsActive || whiteBubblePrivateChat.IsActive;

    Vector3 Aside => diamondAlternativePos.LocalPosition;

    public void ShowGreenPrivateChat() => ShowBubble(isUnread: true);

    public void ShowWhitePrivateChat() => ShowBubble(isUnread: false);

    public void HidePrivateChat()
    {
        greenBubblePrivateChat.SetActive(false);
        whiteBubblePrivateChat.SetActive(false);
    }

    public void PlayFriendNotification()
    {
        // A repeat is dropped, not queued: the 10 seconds still run from the first call.
        if (isPlayingFriend)
            return;

        // The gem makes room even while hidden, which is harmless because its next showing picks a
        // spot afresh.
        gem.LocalPosition = Aside;
        ShowFor(FriendSeconds, newFriendNotification, isPrivateChatEnable ? Aside : Vector3.Zero);
    }

    public void PlayClaimGemNotification()
    {
        if (!isPlayingGem)
            ShowFor(GemSeconds, gem, isPlayingFriend || isPrivateChatEnable ? Aside : diamondPos);
    }

    /// <summary>Undoes the avatar's mirroring, given its facing.</summary>
    public void SetOrientation(float orientation) =>
        Owner.LocalScale = Owner.LocalScale with { X = MathF.Abs(Owner.LocalScale.X) * orientation };

    protected override void OnCreated() => diamondPos = gem.LocalPosition;

    protected override void OnEnabled()
    {
        HidePrivateChat();
        gem.SetActive(false);
        newFriendNotification.SetActive(false);
    }

    void ShowBubble(bool isUnread)
    {
        // One flag drives both bubbles, so showing either colour replaces the other.
        greenBubblePrivateChat.SetActive(isUnread);
        whiteBubblePrivateChat.SetActive(!isUnread);
        newFriendNotification.LocalPosition = gem.LocalPosition = Aside;
    }

    void ShowFor(float seconds, SceneObject badge, Vector3 spot)
    {
        badge.LocalPosition = spot;
        badge.SetActive(true);
        After(Wait.Seconds(seconds), () => badge.SetActive(false));
    }
}
