/*
 * Shows a friend in a row that can be filled again for another, and keeps the record so that
 * whoever handles a press can ask which friend it was. SetFriendRow has to run before
 * GetFriendRowData, which throws on an unfilled row.
 */
namespace Glimmerock.Social.Friends.List;

/// <summary>One friend in the list: face, name, and whether they are somewhere they can be visited.</summary>
public sealed class FriendRow : Component
{
    FriendData? data;

    public required Button friendCardButton { get; init; }
    public required Button rowButton { get; init; }
    public required Button visitFriendButton { get; init; }
    public required Image visitFriendImage { get; init; }
    public required Label usernameText { get; init; }
    public required Label connectionStatusText { get; init; }
    public required Image connectionStatusImage { get; init; }
    public required SnapshotAvatar snapshotAvatar { get; init; }
    public required Sprite onlineStatusImage { get; init; }
    public required Sprite offlineStatusImage { get; init; }
    public required Sprite onlineVisitButton { get; init; }
    public required Sprite offlineVisitButton { get; init; }

    public FriendData GetFriendRowData() => data ?? throw new InvalidOperationException($"{this} has no friend yet.");

    public void SetFriendRow(FriendData friend)
    {
        data = friend;
        // Escaped because the label reads rich text: markup typed into a username would otherwise
        // take effect.
        usernameText.Text = RichText.Escape(friend.username);
        (var status, connectionStatusImage.Sprite, visitFriendImage.Sprite) = friend.IsInPublicRoom
            ? ("friend.public.area", onlineStatusImage, onlineVisitButton)
            : ("friend.private.area", offlineStatusImage, offlineVisitButton);
        // The same test chose this key and both pictures above, so the wording, the dot and the
        // visit button cannot disagree.
        Injection.Require<ILanguage>().SetTextByKey(connectionStatusText, status);
        snapshotAvatar.CreateSnaphot(null, friend.avatarCustomizationData);
    }
}
