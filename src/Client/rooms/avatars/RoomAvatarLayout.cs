/*
 * Assembles the object tree of a room avatar and wires its components to one another. Build puts
 * the figure in a sorted container and sets badges and a feet collider beside it, with the
 * behaviour components on the root. Badges, Bubble and Badge make the pictures over the head,
 * which start inactive and are switched by AvatarNotificationController.
 */
namespace Glimmerock.Rooms.Avatars;

/// <summary>A member of a room: the figure, sorted by its feet, with its badges over everything else.</summary>
public static class RoomAvatarLayout
{
    public const float Height = AvatarLayout.Height * AvatarLayout.RoomScale;
    public const float WalkingSpeed = 3.2f;

    const int BadgeOrder = 25_000;

    public static Template<AvatarRoomController> Template { get; } = new(Build);

    static AvatarRoomController Build()
    {
        var figure = AvatarLayout.ForRoom();
        var container = new SceneObject("Container", figure).With(new SortingGroup(), new SpriteSortingGroupController());
        var badges = Badges();
        // A thin box centred on the root's origin, reaching 0.1 above and below the point where
        // the avatar stands.
        var feet = Collider.Of(new Rect(-0.25f, -0.1f, 0.5f, 0.2f)).OnObject("Feet").Tagged(Tags.PlayerFeet);
        var follower = new GridFollower { Speed = WalkingSpeed };
        var pet = new AvatarPetManager();

        // The sitting and room controllers must share this object, because each looks the other up
        // through Require. Badges stay outside the container, so hiding the container does not
        // switch them off.
        return new SceneObject("Avatar", container, badges, feet).Tagged(Tags.Player)
            .With(Body(), follower, pet, new AvatarSittingController())
            .Add(new AvatarRoomController
            {
                CustomizationController = figure,
                AnimationController = figure.Require<AvatarAnimationController>(),
                AvatarNotificationController = badges,
                Follower = follower,
                avatarPetManager = pet,
                avatarContainer = container,
            });
    }

    /// <summary>What answers a press on the figure.</summary>
    internal static Collider Body() => Collider.Of(new Rect(-0.45f, 0, 0.9f, Height));

    internal static AvatarNotificationController Badges()
    {
        var (gem, friend) = (Badge("badge_gem_found"), Badge("badge_new_friend"));
        var (green, white) = (Bubble("bubble_green"), Bubble("bubble_white"));
        // An empty marker: only its local position is read, as the spot for a badge that has to
        // move over.
        var aside = new SceneObject("Aside").At(0.8f, -0.15f);
        return new AvatarNotificationController
        {
            gem = gem,
            newFriendNotification = friend,
            greenBubblePrivateChat = green,
            whiteBubblePrivateChat = white,
            diamondAlternativePos = aside,
        }.OnObject("Badges", gem, friend, green, white, aside).At(0, Height + 0.45f);
    }

    static SceneObject Bubble(string art) =>
        Badge(art).Tagged(Tags.BubblePrivateChat).With(Collider.Of(Rect.Around(Vector2.Zero, new Vector2(0.8f))));

    /// <summary>It pops up whenever it is shown, and then bobs.</summary>
    static SceneObject Badge(string art)
    {
        // The animation works on this child, not on the badge itself, whose position the
        // notification controller sets.
        var picture = SpriteRenderer.Of("hud/" + art, BadgeOrder).Named("Picture").Owner;
        var animator = new Animator();
        // Pop ends at scale 1.35, which Bob leaves alone. Bob swings by 0.05: highest at 0.35
        // seconds, lowest at 1.05 and back at 0 at 1.4, so the loop has no jump.
        animator.Base
            .AddState(new AnimationClip("Pop", 0.35f,
                time => picture.LocalScale = new Vector3(1.35f * Ease.OutBack.At(time / 0.35f))), then: "Bob")
            .AddState(new AnimationClip("Bob", 1.4f,
                time => picture.LocalPosition = new(0, 0.05f * MathF.Sin(time / 1.4f * MathF.Tau), 0), loops: true));
        return new SceneObject(art, picture).With(animator).Inactive();
    }
}
