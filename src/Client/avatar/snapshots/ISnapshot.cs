namespace Glimmerock.Snapshots;

/// <summary>Photographs scene objects into sprites, one a frame.</summary>
public interface ISnapshot
{
    /// <param name="position">Where the object stands, seen from the camera.</param>
    /// <returns>The request's id. The request stays until it is removed.</returns>
    int CreateSnapshot(IGetSnapshotObject source, Vector3 position, Quaternion rotation, Vector3 scale, float sizeFactor,
        int width, int height, SnapshotCallback? callback);

    Sprite? GetSnapshotImage(int id);

    bool RemoveSnapshot(int id);

    Texture? GetSnapshotTexture(int id);

    bool IsSnapshotReady(int id);

    /// <summary>The service's own object.</summary>
    SceneObject GetSnapshotObject();
}
