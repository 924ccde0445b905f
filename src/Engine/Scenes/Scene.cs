namespace Glimmerock.Engine;

/// <summary>Objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>A scene that will leave before the others is never the active one, so no new root goes with it.</summary>
    public bool IsTransient { get; set; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    public override string ToString() => Name;

    internal void DestroyAll()
    {
        // A callback may add a root while the scene comes down, or destroy one that is half gone already.
        while (RootList.Find(static root => !root.IsDestroyed) is { } root)
            root.DestroyNow();
    }
}
