namespace Glimmerock.Social.Friends.Widget;

/// <summary>The box that asks before a friend is removed. It also puts the name into the box that follows.</summary>
public sealed class UnfriendDialog : Component
{
    public required Button confirmBtn { get; init; }
    public required Label username { get; init; }
    public required Label usernameOk { get; init; }
    public required Label wantToUnfriend { get; init; }

    public IObservable<Unit> OnConfirmBtn => confirmBtn.Clicks;

    public void SetUnfriendBox(FriendData friend)
    {
        wantToUnfriend.SetFormatted("player.do_you_want_to_unfriend", friend.username);
        username.Text = usernameOk.Text = RichText.Escape(friend.username);
    }
}
