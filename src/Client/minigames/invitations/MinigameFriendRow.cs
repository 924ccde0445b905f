namespace Glimmerock.Minigames;

/// <summary>One row of the friend picker, showing whichever friend its index says.</summary>
public sealed class MinigameFriendRow : Component
{
    static readonly Color chosen = Color.FromBytes(159, 224, 81).WithAlpha(0.4f);

    FriendInviteMultiplayer? InviteManager;
    FriendData? friend;
    int Index;

    public required Graphic Background { get; init; }
    public required Image Head { get; init; }
    public required Label PlayerName { get; init; }

    public UiBox GetRect() => Box;

    public int GetIndex() => Index;

    public void SetInviteManager(FriendInviteMultiplayer manager) => InviteManager = manager;

    public void SetInvite() => InviteManager!.SetFriendToInvite(friend!);

    public void SetIndex() => SetIndex(Index);

    public void SetIndex(int index)
    {
        (Index, friend) = (index, InviteManager!.GetTrimmedFriendlist()[index]);
        Background.Color = friend == InviteManager.GetFriendToInvite() ? chosen : Color.White;
        (PlayerName.Text, Head.Sprite) = (friend.username, friend.GetHeadSprite());
        GetRect().AnchoredPosition = new Vector2(0,
            FriendInviteMultiplayer.FirstRowY - (index * FriendInviteMultiplayer.DistanceBetweenCards));
    }

    /// <summary>The head pictures arrive one by one.</summary>
    protected override void OnUpdate() => Head.Sprite ??= friend?.GetHeadSprite();
}
