using static Glimmerock.Avatar.Snapshots.AvatarSnapshotSource;

namespace Glimmerock.Avatar.Snapshots;

/// <summary>The snapshot service's object, and each kind of source together with its holder.</summary>
public static class SnapshotLayout
{
    /// <summary>Wide enough for tall hair in the face framing, and for most hats in the full one.</summary>
    const float FieldOfView = 68;

    public static SnapshotManager Service() => new SceneObject("Snapshots").At(0, -5000)
        .With(new Camera { IsPerspective = true, FieldOfView = FieldOfView, Layers = Layer.Snapshot }.Disabled(),
            new CameraSnapshot())
        .Add(new SnapshotManager());

    /// <summary>A square picture for a screen, with a spinner in it while it is being taken.</summary>
    public static SnapshotAvatar Portrait(TYPE_SNAPSHOT framing, float size)
    {
        var spinner = Ui.Spinner(MathF.Min(48, size / 2)).Inactive();
        return Ui.EmptyPicture("Portrait", size, size).Containing(spinner).With(new SnapshotGenericObject()).Owner
            .Add(new SnapshotAvatar { Framing = framing, LoadingAnimation = spinner.Owner });
    }

    public static SnapshotAvatarSprite SpriteMaker(TYPE_SNAPSHOT framing = TYPE_SNAPSHOT.FACE) =>
        new SnapshotAvatarSprite { Framing = framing }.OnObject("AvatarSprite").With(new SnapshotGenericSprite());

    public static DoSnapshotList FriendHeads() =>
        new DoSnapshotList { Framing = TYPE_SNAPSHOT.FACE }.OnObject("FriendHeads").With(new SnapshotGeneric());
}
