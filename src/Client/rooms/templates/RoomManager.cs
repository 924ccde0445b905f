namespace Glimmerock.Rooms.Templates;

/// <summary>The root of a room template: its cameras, walls, gem points and music.</summary>
public sealed class RoomManager : Component
{
    const float CellSize = 0.1f;
    const float MusicFadeSeconds = 0.5f;

    WalkGrid? grid;

    public required IReadOnlyList<FollowCamera> virtualCamerasList { get; init; }

    /// <summary>The walls. They are active only for a scan or a placement check.</summary>
    public required SceneObject collidersContainer { get; init; }

    public required Rect WalkArea { get; init; }
    public required InRoomGemsPoints GemPointsContainer { get; init; }
    public AudioClip? audioClip { get; init; }

    /// <summary>Makes this room's floor the one that is walked on.</summary>
    public void SetPathfinding()
    {
        WalkGrid.Active = grid = new WalkGrid(WalkArea, CellSize);
        Rescan();
    }

    /// <summary>Reads the walls, and the furniture that shows now, into the walk grid.</summary>
    public void Rescan()
    {
        ActivateColliders();
        grid?.Scan(Layer.Wall | Layer.Furniture);
        DeactivateColliders();
    }

    public void SetCameras(SceneObject player) => ForEachCamera(camera => camera.Follow = player);

    public void ActivateCameras() => ForEachCamera(camera => camera.SetActive(true));

    public void DeactivateCameras() => ForEachCamera(camera => camera.SetActive(false));

    public void ActivateColliders() => collidersContainer.SetActive(true);

    public void DeactivateColliders() => collidersContainer.SetActive(false);

    protected override void OnEnabled()
    {
        if (audioClip is not null)
            Injection.Get<IMusicPlayer>()?.Play(audioClip, MusicFadeSeconds);
    }

    protected override void OnDestroyed()
    {
        if (WalkGrid.Active == grid)
            WalkGrid.Active = null;
    }

    void ForEachCamera(Action<FollowCamera> change)
    {
        foreach (var camera in virtualCamerasList)
            change(camera);
    }
}
