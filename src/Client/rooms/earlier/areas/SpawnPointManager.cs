namespace Glimmerock.Rooms.Earlier.Areas;

/// <summary>Holds the point at which players arrive in the loaded area.</summary>
public sealed class SpawnPointManager : FirstInScene<SpawnPointManager>
{
    SceneObject? currentSpawnPoint;

    public void SetSpawnPoint(SceneObject spawnPoint) => currentSpawnPoint = spawnPoint;

    public SceneObject? GetSpawnPoint() => currentSpawnPoint;
}
