namespace Glimmerock.Social.Friends.Widget;

/// <summary>Shows the banners of new requests and new friends, one at a time, each for the length of its slide.</summary>
public sealed class NotificationsAnimationsController : Component
{
    public const string AnimatorSlideState = "Slide";

    readonly Queue<(string Username, bool IsRequest)> notificationsNames = new();
    Sequence? dispatch;

    /// <summary>Each banner is a button, with the animator that slides it on the same object.</summary>
    public required Button requestButton { get; init; }

    public required Button friendButton { get; init; }
    public required Label newRequesterText { get; init; }
    public required Label newFriendText { get; init; }

    bool isRunningNotifications => dispatch is { IsRunning: true };

    public void PlayNotification(string username, bool isRequest)
    {
        notificationsNames.Enqueue((username, isRequest));
        StartNotifications();
    }

    public void StartNotifications()
    {
        if (IsRunning && !isRunningNotifications)
            dispatch = Run(Dispatch());
    }

    /// <summary>What is still queued shows after the next start.</summary>
    public void PauseNotifications()
    {
        requestButton.SetActive(false);
        friendButton.SetActive(false);
        dispatch?.Stop();
    }

    protected override void OnCreated()
    {
        requestButton.AddListener(() => requestButton.SetActive(false));
        friendButton.AddListener(() => friendButton.SetActive(false));
    }

    protected override void OnEnabled() => StartNotifications();

    protected override void OnDisabled() => PauseNotifications();

    IEnumerator<Wait> Dispatch()
    {
        while (notificationsNames.TryDequeue(out var next))
        {
            var (banner, text, key) = next.IsRequest
                ? (requestButton, newRequesterText, "friend.name_wants_to_be_your_friend")
                : (friendButton, newFriendText, "friend.name_is_your_friend");
            text.SetFormatted(key, next.Username);
            banner.SetActive(true);

            var animator = banner.Require<Animator>();
            animator.Play(AnimatorSlideState);
            yield return Wait.Seconds(animator.ClipLength(AnimatorSlideState));
        }
    }
}
