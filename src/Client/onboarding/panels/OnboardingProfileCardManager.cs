/*
 * Fills one card in two ways. Both go through ShowCard, which activates the card, picks its
 * subcard and leaves one way on: the private chat button for the friend, the close button for the
 * player. The friend's card uses fixed texts and a look that the caller passes in, while the
 * player's own reads the name and the balances from the game data.
 */
using System.Globalization;

namespace Glimmerock.Onboarding.Panels;

/// <summary>A mock-up of the profile card: the scripted friend's, or the player's own.</summary>
public sealed class OnboardingProfileCardManager : Component
{
    const int FriendsOfTheFriend = 220;

    public required Label TxtUserName { get; init; }
    public required Label TxtName { get; init; }
    public required Label TxtNumberOfFriends { get; init; }
    public required Label TxtGemsAmount { get; init; }
    public required Label TxtGoldAmount { get; init; }
    public required SnapshotAvatar SnapshotAvatar { get; init; }
    public required SceneObject PersonalSubcard { get; init; }
    public required SceneObject FriendSubcard { get; init; }
    public required SceneObject CloseContainer { get; init; }
    public required SceneObject Hand { get; init; }
    public required Label TxtClose { get; init; }
    public required SceneObject imgPet { get; init; }
    public required Label TxtChangeLook { get; init; }
    public required Label TxtOnline { get; init; }
    public required SceneObject PrivateChatContainer { get; init; }
    public required Label TxtPrivateChat { get; init; }

    static IGameData gameData => Injection.Require<IGameData>();
    static ILanguage language => Injection.Require<ILanguage>();

    /// <summary>
    /// Sets no text for the close button, because ShowCard hides that button on the friend's card.
    /// </summary>
    public void ShowFriendProfile(AvatarCustomizationData look)
    {
        ShowCard(isOwn: false, FriendsOfTheFriend);
        // Hide and OnDisabled both switch the hand off, so each showing has to switch it on.
        Hand.SetActive(true);
        language.SetTextByKey(TxtUserName, LangKeys.AUTH_GLIMMEROCK_LEGAL_NAME);
        language.SetTextByKey(TxtName, LangKeys.ONBOARDING_YOUR_FRIENDS_IN_GLIMMEROCK);
        language.SetTextByKey(TxtOnline, LangKeys.PLAYER_ONLINE);
        language.SetTextByKey(TxtPrivateChat, LangKeys.ONBOARDING_START_PRIVATE_CHAT);
        SnapshotAvatar.CreateSnaphot(null, look);
    }

    public void ShowMyProfile()
    {
        ShowCard(isOwn: true, friends: 0);
        var user = gameData.GetUserInformation();
        // Both name labels get the user name, and a missing name leaves them empty.
        TxtUserName.Text = TxtName.Text = user.UserName ?? "";
        TxtGemsAmount.Text = user.Gems.ToString(CultureInfo.InvariantCulture);
        TxtGoldAmount.Text = user.Gold.ToString(CultureInfo.InvariantCulture);
        language.SetTextByKey(TxtChangeLook, LangKeys.PLAYER_CHANGE_LOOK);
        language.SetTextByKey(TxtClose, LangKeys.ONBOARDING_CLOSE);
        SnapshotAvatar.CreateSnapshot();
    }

    public void Hide()
    {
        Hand.SetActive(false);
        Owner.SetActive(false);
    }

    /// <summary>
    /// Covers the ways of switching the card off that do not go through Hide.
    /// </summary>
    protected override void OnDisabled() => Hand.SetActive(false);

    void ShowCard(bool isOwn, int friends)
    {
        Owner.SetActive(true);
        // The translation is a format string that receives the count, 220 for the friend and 0 for
        // the player. One that asks for a second argument would make Format throw.
        TxtNumberOfFriends.Text = string.Format(CultureInfo.InvariantCulture,
            language.GetTextByKey(LangKeys.PLAYER_X_FRIENDS), friends);
        PersonalSubcard.SetActive(isOwn);
        FriendSubcard.SetActive(!isOwn);
        imgPet.SetActive(false);
        (isOwn ? PrivateChatContainer : CloseContainer).SetActive(false);
        // The other control was switched off just before, so a card that is shown first for the
        // friend and then for the player never offers both.
        WayOn.GrowIn(isOwn ? CloseContainer : PrivateChatContainer);
    }
}
