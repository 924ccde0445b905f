/*
 * Lets the player filter friends by name, choose one and invite them to a match. ManageTrimming
 * rebuilds the filtered list and binds the pooled rows to its start; OnDragPool then rebinds rows
 * each frame as the list scrolls. Rows hold only an index into the filtered list, so they must be
 * bound again whenever that list changes. A click on a row comes back through SetFriendToInvite,
 * and InviteFriend acts on that choice.
 */
using Glimmerock.Minigames.Race;

namespace Glimmerock.Minigames.Invitations;

/// <summary>The list from which a friend is picked and invited. Seven rows are moved along it however long it is.</summary>
public sealed class FriendInviteMultiplayer : Component
{
    /// <summary>
    /// Rows are placed by their centres: the first lies at -32, the next at -96.
    /// </summary>
    public const int DistanceBetweenCards = 64, FirstRowY = -DistanceBetweenCards / 2;

    /// <summary>
    /// Must exceed the number of rows in view. The layout's view is four rows high, so at most five
    /// show at once and two are spare.
    /// </summary>
    const int FriendsCardsAmount = 7;

    readonly List<MinigameFriendRow> FriendListRowCards = [];
    List<FriendData> FriendList = [], TrimmedFriendList = [];
    FriendData? friendToInvite;
    /// <summary>
    /// Null until the first filtering, so the empty filter passed at the start is not skipped as a
    /// repeat.
    /// </summary>
    string? lastTrimmed;

    /// <summary>Raised with the chosen friend.</summary>
    public event Action<FriendData>? Chosen;

    public Game game { get; init; } = Game.Racing;

    public required Template<MinigameFriendRow> friendRowPrefab { get; init; }
    public required SceneObject friendRowContainer { get; init; }
    public required ScrollArea scroll { get; init; }
    public required InputField inputFieldTrimmer { get; init; }
    public required SceneObject emptyNotice { get; init; }

    /// <summary>Says whether there are no friends at all or only none by the name typed.</summary>
    public Label? emptyText { get; init; }
    public required Label waitingForPlayerText { get; init; }
    public required RacingMultiplayerManager RMM { get; init; }

    /// <summary>At least two: the friends are dealt to all but the first.</summary>
    public required IReadOnlyList<DoSnapshotList> snapshotLists { get; init; }

    public FriendData? GetFriendToInvite() => friendToInvite;

    public IReadOnlyList<FriendData> GetTrimmedFriendlist() => TrimmedFriendList;

    public void SetFriendToInvite(FriendData friend)
    {
        friendToInvite = friend;
        // Each visible row is redrawn, so the one chosen before loses its mark. Hidden rows are
        // left out because their old index may lie past the end of a shortened list.
        foreach (var row in FriendListRowCards.Where(row => row.Owner.IsActive))
            row.SetIndex();
        Guarded.Raise(Chosen, friend);
    }

    public void InviteFriend()
    {
        if (friendToInvite is not { } friend)
            return;

        // The request is not awaited, so the waiting screen opens at once.
        Injection.Require<IAvatarEndpoints>()
            .GameFriendInviteAsync(Injection.Require<IGameData>().GetUserInformation().UserId, friend.userID, game).Forget();
        waitingForPlayerText.Text = RacingMultiplayerManager.Naming(LangKeys.RACING_WAITING_FOR_USERNAME, friend.username);
        RMM.Open(RacingMultiplayerManager.RacingMultiplayerMenu.WaitingForPlayer);
        RMM.StartSearch(isFriend: true, friend.username, isRematch: false);
    }

    /// <summary>Moves the rows that have left the view to its other end.</summary>
    public void OnDragPool()
    {
        // The upper bound keeps the last rows filled at the list's end: with 20 friends and 7
        // rows, first is at most 13.
        var first = Math.Clamp((int)(scroll.Offset / DistanceBetweenCards), 0,
            Math.Max(0, TrimmedFriendList.Count - FriendListRowCards.Count));
        for (var index = first; index < Math.Min(TrimmedFriendList.Count, first + FriendListRowCards.Count); index++)
        {
            // The remainder gives each index a fixed row, so a scroll rebinds only the rows that
            // left the view. At offset 200, first is 3 and indexes 3 to 9 are needed: rows 3 to 6
            // stay, and rows 0 to 2 take 7 to 9. Without friends there are no rows, but the loop
            // doesn't run either.
            if (FriendListRowCards[index % FriendListRowCards.Count] is var row && row.GetIndex() != index)
                row.SetIndex(index);
        }
    }

    protected override void OnStarted()
    {
        FriendList = Injection.Require<IGameData>().GetFriendList();
        // With three lists, friends 0, 1 and 2 go to lists 1, 2 and 1.
        foreach (var hand in FriendList.Index()
            .GroupBy(dealt => 1 + (dealt.Index % (snapshotLists.Count - 1)), dealt => dealt.Item))
            snapshotLists[hand.Key].Run(snapshotLists[hand.Key].CreateSnaphotFriendList([.. hand]));

        for (var i = 0; i < Math.Min(FriendsCardsAmount, FriendList.Count); i++)
            FriendListRowCards.Add(friendRowPrefab.Create(friendRowContainer).Set(row => row.SetInviteManager(this)));
        inputFieldTrimmer.Changed += ManageTrimming;
        ManageTrimming("");
    }

    protected override void OnLateUpdate() => OnDragPool();

    void ManageTrimming(string filter)
    {
        var text = filter.ToLowerInvariant();
        if (text == lastTrimmed)
            return;

        lastTrimmed = text;
        // The line break keeps a match from running across both names: "annlee" does not find
        // username "ann" with real name "Lee".
        TrimmedFriendList = FriendList.FindAll(friend =>
            $"{friend.username}\n{friend.realName}".Contains(text, StringComparison.InvariantCultureIgnoreCase));
        // The container is as high as the whole filtered list, 1280 for 20 friends, so scrolling
        // covers friends that have no row yet.
        friendRowContainer.Box.Height = TrimmedFriendList.Count * DistanceBetweenCards;
        emptyNotice.SetActive(TrimmedFriendList.Count == 0);
        if (emptyText is not null)
            Injection.Require<ILanguage>().SetTextByKey(emptyText,
                FriendList.Count == 0 ? "player.you_do_not_have_any_friends" : "racing.no_friend_by_that_name");
        foreach (var (index, row) in FriendListRowCards.Index())
        {
            row.SetActive(index < TrimmedFriendList.Count);
            // Binds even when the index is unchanged, because another friend may now stand at it.
            if (row.Owner.IsActive)
                row.SetIndex(index);
        }

        scroll.ScrollToStart();
    }
}
