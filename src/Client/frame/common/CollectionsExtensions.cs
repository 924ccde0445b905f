namespace Glimmerock.Frame.Common;

public static class CollectionsExtensions
{
    /// <summary>Destroys every active object below this one but the exceptions. Inactive ones stay.</summary>
    public static void DestroyChildren(this SceneObject? parent, IReadOnlyCollection<SceneObject>? exceptions = null)
    {
        foreach (var child in parent.IfAlive()?.Tree().Skip(1).Except(exceptions ?? []) ?? [])
            child.SmartDestroy();
    }

    public static void SmartDestroy(this SceneObject? target) => target.IfAlive()?.Destroy();
}
