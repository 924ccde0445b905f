namespace Glimmerock.Minigames.Race.Track;

/// <summary>Builds one lane through the nodes that the segments give it. Until then the lane is empty, and harmless.</summary>
public sealed class GeneratePathExample(RacingPath lane)
{
    public bool closedLoop { get; init; } = true;

    public List<SceneObject> waypoints { get; } = [];

    public BezierPath pathCreator { get; private set; } = new([]);

    public RacingPath pathType => lane;

    public void GeneratePath()
    {
        if (waypoints.Count > 0)
            pathCreator = new BezierPath([.. waypoints.Select(node => node.Position)], closedLoop);
    }
}
