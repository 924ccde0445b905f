namespace Glimmerock.Net.Dormant;

/// <summary>Lists the objects whose sprites an editing tool should load for preview. It does nothing during play.</summary>
public sealed class BatchLoadSprites : Component
{
    public List<SceneObject> objectsWithLoadSpriteInEditor { get; init; } = [];
}
