/*
 * Shows one friend of the picker's filtered list and reports clicks on it. SetInviteManager must
 * be called first, then SetIndex, which reads the friend from the manager and restyles the row;
 * SetInvite relies on both. While the head picture is null, OnUpdate asks for it again each frame.
 */
namespace Glimmerock.Minigames.Invitations;

/// <summary>One row of the friend picker, showing whichever friend its index says.</summary>
public sealed class MinigameFriendRow : Component
{

    FriendInviteMultiplayer? InviteManager;
    FriendData? friend;
    int Index;

    public required Shape Background { get; init; }

    /// <summary>The round box at the row's end, and the tick in it.</summary>
    public required Shape Tick { get; init; }

    public required Image Mark { get; init; }
    public required Image Head { get; init; }
    public required Label PlayerName { get; init; }

    public UiBox GetRect() => Box;

    public int GetIndex() => Index;

    public void SetInviteManager(FriendInviteMultiplayer manager) => InviteManager = manager;

    /// <summary>
    /// The manager answers by calling SetIndex on its active rows, which redraws this one as
    /// chosen.
    /// </summary>
    public void SetInvite() => InviteManager!.SetFriendToInvite(friend!);

    public void SetIndex() => SetIndex(Index);

    /// <summary>
    /// The index must lie within the filtered list, or the lookup throws.
    /// </summary>
    public void SetIndex(int index)
    {
        (Index, friend) = (index, InviteManager!.GetTrimmedFriendlist()[index]);
        var chosen = friend == InviteManager.GetFriendToInvite();
        (Background.Color, Background.BorderColor, Background.LipColor) =
            chosen ? (Color.White, Palette.Brand, Palette.Brand.Darker()) : (Color.White, Palette.Line, Palette.Line);
        (Tick.Color, Tick.BorderColor) = chosen ? (Palette.Go, Palette.Go.Darker()) : (Color.White, Palette.Line);
        Mark.SetActive(chosen);
        (PlayerName.Text, Head.Sprite) = (friend.username, friend.GetHeadSprite());
        // Index 3 lies at -32 - 3 * 64 = -224.
        GetRect().AnchoredPosition = new Vector2(0,
            FriendInviteMultiplayer.FirstRowY - (index * FriendInviteMultiplayer.DistanceBetweenCards));
    }

    /// <summary>The head pictures arrive one by one.</summary>
    protected override void OnUpdate() => Head.Sprite ??= friend?.GetHeadSprite();
}
