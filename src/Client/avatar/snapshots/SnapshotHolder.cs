namespace Glimmerock.Avatar.Snapshots;

/// <summary>Places one request at a time with the snapshot service and keeps the picture that comes of it.</summary>
public abstract class SnapshotHolder : Component
{
    const int NoRequest = -1;

    StateSnapshot state;
    int currentId = NoRequest;
    Sprite? sprite;

    public enum StateSnapshot { NOTHING, LOADING, LOADED }

    ISnapshot service => field ??= Injection.Require<ISnapshot>();

    public Sprite? GetSprite() => sprite;

    public StateSnapshot GetState() => state;

    /// <summary>A request that is still pending is withdrawn. A failed one leaves the state at loading.</summary>
    public void SetSnapshot(IGetSnapshotObject source, Vector3 position, Quaternion rotation, Vector3 scale, float sizeFactor,
        int width, int height, SnapshotCallback? callback)
    {
        ResetCurrentSnapshot();
        state = StateSnapshot.LOADING;
        currentId = service.CreateSnapshot(source, position, rotation, scale, sizeFactor, width, height, (ok, id, delivered) =>
        {
            if (service.GetSnapshotImage(id) is { } picture && Accept(picture))
                (sprite, state) = (picture, StateSnapshot.LOADED);

            // Before the callback, which may ask for the next picture.
            ResetCurrentSnapshot();
            Guarded.Raise(callback, h => h(ok, id, delivered));
        });
    }

    public void ResetCurrentSnapshot()
    {
        if (currentId != NoRequest)
            service.RemoveSnapshot(currentId);
        currentId = NoRequest;
    }

    public void Destroy() => ResetCurrentSnapshot();

    protected virtual bool Accept(Sprite picture) => true;

    protected override void OnDestroyed() => Destroy();
}

/// <summary>Holds the latest picture of a list.</summary>
public sealed class SnapshotGeneric : SnapshotHolder;
