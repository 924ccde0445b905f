namespace Glimmerock.Avatar.Snapshots;

/// <summary>Gives each friend of a list a head sprite, one after another.</summary>
public sealed class DoSnapshotList : AvatarSnapshotSource
{
    Action? abandon;

    /// <summary>A friend whose picture fails is skipped. Starting on another list ends the work on this one.</summary>
    public IEnumerator<Wait> CreateSnaphotFriendList(List<FriendData> friends)
    {
        var isAbandoned = false;
        Guarded.Raise(abandon);
        abandon = () => isAbandoned = true;

        foreach (var (uid, look) in friends.ConvertAll(friend => (friend.fireBaseUID, friend.avatarCustomizationData)))
        {
            var isOver = false;
            Request(look, (ok, _, sprite) =>
            {
                isOver = true;
                if (ok)
                    friends.Find(friend => friend.fireBaseUID == uid)?.playerHeadSprite = sprite;
            });
            yield return Wait.Until(() => isOver || isAbandoned || IsDestroyed);
            if (isAbandoned || IsDestroyed)
                yield break;
        }
    }

    protected override void OnStarted() => Run(FallBackOnMadeUpFriends());

    IEnumerator<Wait> FallBackOnMadeUpFriends()
    {
        yield return Wait.NextFrame;
        var gameData = Injection.Require<IGameData>();
        yield return Wait.While(() => gameData.GetFriendList() is not null);
        yield return Wait.For(CreateSnaphotFriendList(gameData.GetDummyFriendList()));
    }
}
