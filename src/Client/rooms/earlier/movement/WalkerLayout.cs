/*
 * Assembles avatars from scene objects. Build hangs the figure under a flip object and adds a path
 * follower and a Walker, and BuildRemote wraps the result in a RemotePlayer for the Remote
 * template.
 */
using Glimmerock.PlayerMovement;

namespace Glimmerock.Rooms.Earlier.Movement;

/// <summary>The avatars of the earlier rooms.</summary>
static class WalkerLayout
{
    public static Template<RemotePlayer> Remote { get; } = new(BuildRemote);

    public static Walker Build(string name, SceneObject target, params IEnumerable<ISceneNode> figure)
    {
        var flip = new SceneObject("Flip", figure);
        var follower = new GridFollower { Target = target, Speed = RoomAvatarLayout.WalkingSpeed };
        return new SceneObject(name, flip).With(follower, new SortingGroup(), new SpriteSortingGroupController())
            .Add(new Walker { playerFlip = flip, Follower = follower });
    }

    static RemotePlayer BuildRemote()
    {
        var (target, figure) = (new SceneObject("Destination"), AvatarLayout.ForRoom());
        var walker = Build("Walker", target, figure).With(RoomAvatarLayout.Body()).Containing(RoomAvatarLayout.Badges());
        // The target goes beside the walker, not under it. As a child it would move along with
        // each step, and the follower could not reach it.
        return new RemotePlayer { Walker = walker, destinationTransform = target, customization = figure }
            .OnObject("RemotePlayer", walker, target);
    }
}
