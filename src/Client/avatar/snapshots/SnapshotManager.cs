/*
 * Queues picture requests and works them off in Scan, an endless sequence that Init starts.
 * CreateSnapshot only adds to the list; during the scan Serve asks the source to load, polls it
 * until its object is available, and has the CameraSnapshot beside it take the picture. The
 * callback hears the result, and the request stays findable by id until RemoveSnapshot takes it
 * out.
 */
namespace Glimmerock.Snapshots;

/// <inheritdoc cref="ISnapshot"/>
public sealed class SnapshotManager : ScriptModule, ISnapshot
{
    readonly List<ObjectStateSnapshot> requests = [];
    int lastId;

    enum stateSnapshot { NOTHING, LOADING, READY, ERROR }

    public override void Init()
    {
        Injection.Register<ISnapshot>(this);
        Run(Scan());
    }

    public int CreateSnapshot(IGetSnapshotObject source, Vector3 position, Quaternion rotation, Vector3 scale, float sizeFactor,
        int width, int height, SnapshotCallback? callback)
    {
        requests.Add(new ObjectStateSnapshot(++lastId, source, position, rotation, scale, sizeFactor, width, height, callback));
        return lastId;
    }

    public Sprite? GetSnapshotImage(int id) => requests.Find(request => request.Id == id)?.Sprite;

    public Texture? GetSnapshotTexture(int id) => GetSnapshotImage(id)?.Texture;

    public bool IsSnapshotReady(int id) => GetSnapshotImage(id) is not null;

    public bool RemoveSnapshot(int id) => requests.RemoveAll(request => request.Id == id) > 0;

    public SceneObject GetSnapshotObject() => Owner;

    IEnumerator<Wait> Scan()
    {
        while (true)
        {
            // Callbacks add and remove requests, so the walk goes by id, which only ever rises along the list.
            for (var request = FirstAfter(0); request is not null; request = FirstAfter(request.Id))
            {
                if (Serve(request))
                    yield return Wait.NextFrame;
            }

            // Gives up the frame even when no request used the camera; without this, an idle scan
            // would spin forever inside one frame.
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// With ids 3, 5 and 8, if serving 5 removes it and adds 9, the walk goes on with 8 and then 9.
    /// </summary>
    ObjectStateSnapshot? FirstAfter(int id)
    {
        foreach (var request in requests)
        {
            if (request.Id > id)
                return request;
        }

        return null;
    }

    /// <returns>Whether the camera was used.</returns>
    bool Serve(ObjectStateSnapshot request)
    {
        if (request.State is stateSnapshot.READY or stateSnapshot.ERROR)
            return false;

        try
        {
            if (request.Source.IsObjectAvailable())
            {
                GenerateSnapshotImage(request);
                return true;
            }

            if (request.State == stateSnapshot.NOTHING)
            {
                // Set before loading, so LoadObject is called once and later passes only poll.
                request.State = stateSnapshot.LOADING;
                request.Source.LoadObject();
            }
        }
        catch (Exception exception)
        {
            // One broken source or callback must not end the scan for everybody.
            Log.Exception(exception);
            // A request whose picture was already stored stays READY when its callback throws.
            if (request.State != stateSnapshot.READY)
                request.State = stateSnapshot.ERROR;
            // Whoever waits for the picture hears of its failure once, and stops spinning.
            if (!request.IsAnswered)
                Answer(request, ok: false);
        }

        return false;
    }

    void GenerateSnapshotImage(ObjectStateSnapshot request)
    {
        var texture = this.Get<CameraSnapshot>()?.TakeObjectSnapshot(request.Source.GetObject(), Color.Clear,
            request.Position, request.Rotation, request.Scale, request.Width, request.Height);
        if (texture is not null)
            (request.State, request.Sprite) = (stateSnapshot.READY, Sprite.FromTexture(texture, name: "Snapshot"));
        // Comes after the sprite is stored, because the callback may fetch it by id, as
        // SnapshotHolder does.
        Answer(request, texture is not null);
    }

    static void Answer(ObjectStateSnapshot request, bool ok)
    {
        // Set first, so that Serve does not call a throwing callback a second time.
        request.IsAnswered = true;
        // Only a failure's exception is caught here: Serve also answers from its own catch block,
        // where a throw would escape and end Scan.
        try
        {
            Guarded.Raise(request.Callback, h => h(ok, request.Id, request.Sprite));
        }
        catch (Exception exception) when (!ok)
        {
            Log.Exception(exception);
        }
    }

    sealed record ObjectStateSnapshot(int Id, IGetSnapshotObject Source, Vector3 Position, Quaternion Rotation, Vector3 Scale,
        float sizeFactor, int Width, int Height, SnapshotCallback? Callback)
    {
        public stateSnapshot State { get; set; }
        public Sprite? Sprite { get; set; }
        public bool IsAnswered { get; set; }
    }
}
