/*
 * Spreads friend and request data over two fixed sets of row components and shows the page of one
 * tab at a time. SetFriendRows and SetRequestRows both end in Fill, which reuses the rows. No
 * field holds the open tab: it is read from the first page's active state, so SwitchTabs flips the
 * pages and then has MarkOpenTab bring the tab buttons into line.
 */
namespace Glimmerock.Social.Friends.List;

/// <summary>The window with the two lists, friends and pending requests. Entries beyond a list's rows are not shown.</summary>
public sealed class ModalSocial : Component
{
    int pendingCount;

    public required IReadOnlyList<FriendRow> friendRows { get; init; }
    public required IReadOnlyList<RequestRow> requestsRows { get; init; }
    public required Button friendsTab { get; init; }
    public required Button requestsTab { get; init; }

    /// <summary>The friends' page and the requests', of which exactly one is active.</summary>
    public required IReadOnlyList<SceneObject> tabs { get; init; }

    public required SceneObject friendsBackgroundText { get; init; }
    public required SceneObject reqBackgroundText { get; init; }
    public required SceneObject requNumberGO { get; init; }
    public required Label requNumber { get; init; }

    public IObservable<Unit> OnFriendsTab => friendsTab.Clicks;
    public IObservable<Unit> OnRequestsTab => requestsTab.Clicks;
    /// <summary>
    /// Relies on the friends' page standing first in tabs.
    /// </summary>
    public bool IsShowingFriendRows => tabs[0].IsActive;

    public void SetFriendRows(List<FriendData> friends)
    {
        friendsBackgroundText.SetActive(friends.Count == 0);
        Fill(friendRows, friends, static (row, friend) => row.SetFriendRow(friend));
    }

    public void SetRequestRows(List<FriendRequestData> requests)
    {
        var pending = requests.FindAll(request => request.IsPending);
        reqBackgroundText.SetActive(pending.Count == 0);
        ShowPendingCount(pending.Count);
        Fill(requestsRows, pending, static (row, request) => row.SetFriendRequestRow(request));
    }

    /// <summary>A row's request was accepted or rejected: the counter drops at once, not at the next fill.</summary>
    public void CountAnswered() => ShowPendingCount(pendingCount - 1);

    public void SetFriendListButton(bool isUsable) => friendsTab.Interactable = isUsable;

    public void SwitchTabs()
    {
        // Only the way back to the friends is barred, while their button is disabled; the requests
        // can be opened regardless.
        if (!IsShowingFriendRows && !friendsTab.Interactable)
            return;

        foreach (var tab in tabs)
            tab.SetActive(!tab.IsActive);
        MarkOpenTab();
    }

    protected override void OnCreated() => MarkOpenTab();

    static void Fill<TRow, TData>(IReadOnlyList<TRow> rows, List<TData> entries, Action<TRow, TData> show) where TRow : Component
    {
        // With 3 rows and 2 entries, rows 0 and 1 are shown and filled, and row 2 is hidden with
        // its old data left in it.
        foreach (var (position, row) in rows.Index())
        {
            row.SetActive(position < entries.Count);
            if (position < entries.Count)
                show(row, entries[position]);
        }
    }

    void ShowPendingCount(int count)
    {
        // An answer counted when nothing is pending would give 0 - 1 = -1; it is held at 0, which
        // also hides the badge.
        pendingCount = Math.Max(0, count);
        requNumberGO.SetActive(pendingCount > 0);
        requNumber.Text = $"{pendingCount}";
    }

    void MarkOpenTab() => (friendsTab.Look.IsChosen, requestsTab.Look.IsChosen) = (IsShowingFriendRows, !IsShowingFriendRows);
}
