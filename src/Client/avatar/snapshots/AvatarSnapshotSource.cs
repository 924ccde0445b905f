namespace Glimmerock.Avatar.Snapshots;

/// <summary>Dresses a temporary avatar in a look and offers it to the snapshot service, through the holder beside it.</summary>
public abstract class AvatarSnapshotSource : Component, IGetSnapshotObject
{
    const float AvatarScale = 20;
    const float SizeFactor = 1.5f;

    AvatarCustomizationController? avatar;
    long? dressedAtStep;

    public enum TYPE_SNAPSHOT { ALL, HALF, FACE }

    public TYPE_SNAPSHOT Framing { get; init; }
    public Template<AvatarCustomizationController> AvatarTemplate { get; init; } = AvatarLayout.Still;

    /// <summary>The look that was last asked for.</summary>
    public AvatarCustomizationData? Look { get; private set; }

    protected SnapshotHolder Holder => field ??= this.Require<SnapshotHolder>();

    protected static AvatarCustomizationData OwnLook =>
        Injection.Require<IGameData>().GetUserInformation().GetAvatarCustomizationData();

    /// <summary>True from the frame after the avatar is dressed. A part that failed to load is left out of the picture.</summary>
    public bool IsObjectAvailable()
    {
        // A source that never came to life hears nothing of its own destruction.
        if (IsDestroyed)
            Withdraw();
        return avatar is { IsDestroyed: false, IsSettled: true } && Clock.StepCount > (dressedAtStep ??= Clock.StepCount);
    }

    public void LoadObject()
    {
        if (IsDestroyed || Look is null)
            return;

        avatar = Scenes.Add(AvatarTemplate.Build().Scaled(AvatarScale).OnLayer(Layer.Snapshot));
        avatar.Owner.Position = Injection.Require<ISnapshot>().GetSnapshotObject().Position + new Vector3(0, 1000, 0);
        avatar.SetAvatarCustomizationData(Look.GetSerializeData());
    }

    public SceneObject? GetObject() => avatar.IfAlive()?.Owner;

    /// <summary>Takes the place of a picture that has not arrived yet.</summary>
    protected void Request(AvatarCustomizationData? shown, SnapshotCallback? callback)
    {
        Withdraw();
        Look = shown ?? new AvatarCustomizationData();
        var (size, position) = Framing switch
        {
            TYPE_SNAPSHOT.ALL => (512, new Vector3(0, -200, 400)),
            TYPE_SNAPSHOT.HALF => (256, new Vector3(0, -250, 230)),
            TYPE_SNAPSHOT.FACE => (256, new Vector3(0, -280, 180)),
            _ => (256, new Vector3(0, 0, 400)),
        };
        Holder.SetSnapshot(this, position, Quaternion.Identity, Vector3.One, SizeFactor, size, size, callback);
    }

    protected override void OnDestroyed() => Withdraw();

    void Withdraw()
    {
        Holder.ResetCurrentSnapshot();
        GetObject()?.Destroy();
        (avatar, dressedAtStep) = (null, null);
    }
}
