namespace Glimmerock.Avatar.Snapshots;

/// <summary>Produces the object to photograph. Taking the picture destroys it.</summary>
public interface IGetSnapshotObject
{
    bool IsObjectAvailable();

    void LoadObject();

    SceneObject? GetObject();
}
