namespace Glimmerock.Engine;

/// <summary>
/// The scenes by name. Requests never act inside the call: an unload happens at the very end of the frame and a load at
/// the start of the next, so a swap shows no empty frame and the two scenes never run together.
/// </summary>
public static class Scenes
{
    static readonly Dictionary<string, Func<ISceneNode>> layouts = [];
    static readonly List<Scene> loaded = [];
    static readonly Queue<(string Name, bool Alone, Action? Between)> loads = new();
    static readonly Queue<Scene> unloads = new();

    /// <summary>Raised when a scene's components have been created, before any has started.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>Holds the objects that are kept across scenes.</summary>
    public static Scene Persistent { get; } = new("Persistent");

    public static IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Where new roots go: the oldest loaded scene that is not transient.</summary>
    public static Scene Active => loaded.Find(static scene => !scene.IsTransient) ?? Persistent;

    static IEnumerable<SceneObject> Roots => loaded.Append(Persistent).SelectMany(scene => scene.Roots);

    public static void Register(string name, Func<ISceneNode> layout) => layouts[name] = layout;

    public static bool Exists(string name) => layouts.ContainsKey(name);

    public static bool IsLoaded(string name) => loaded.Exists(scene => scene.Name == name);

    /// <summary>Loads the scene in place of all the others.</summary>
    public static void Load(string name) => loads.Enqueue((name, true, null));

    /// <summary>
    /// Loads the scene in place of all the others, running <paramref name="between"/> once they are gone and before it is
    /// built: what the old scenes still do in the rest of this step finds the world as they knew it.
    /// </summary>
    public static void Load(string name, Action between) => loads.Enqueue((name, true, between));

    public static void LoadAdditively(string name) => loads.Enqueue((name, false, null));

    /// <summary>Unloads the oldest scene of this name; does nothing when there is none.</summary>
    public static void Unload(string name)
    {
        if (loaded.Find(scene => scene.Name == name) is { } found)
            Unload(found);
    }

    public static void Unload(Scene scene) => unloads.Enqueue(scene);

    /// <summary>Brings a freshly built tree to life, under <paramref name="parent"/> or as a root of the active scene.</summary>
    public static T Add<T>(T node, SceneObject? parent = null) where T : ISceneNode
    {
        if (parent is null)
            node.Owner.MoveToScene(Active);
        else
            node.Owner.SetParent(parent);
        return node;
    }

    public static T? Find<T>(bool includeInactive = false) where T : class => Roots
        .Where(root => includeInactive || root.IsActiveInHierarchy)
        .Select(root => root.GetInChildren<T>(includeInactive))
        .FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => [.. Roots
        .Where(root => includeInactive || root.IsActiveInHierarchy)
        .SelectMany(root => root.AllInChildren<T>(includeInactive))];

    /// <summary>The first active object with this name.</summary>
    public static SceneObject? Find(string name) => AllObjects().FirstOrDefault(member => member.Name == name);

    public static IEnumerable<SceneObject> AllObjects(bool includeInactive = false) =>
        Roots.Where(root => includeInactive || root.IsActiveInHierarchy).SelectMany(root => root.Tree(includeInactive));

    internal static void LoadRequested()
    {
        // A load asked for while a scene is being created waits for the next step.
        for (var due = loads.Count; due > 0; due--)
            Guarded.Call(loads.Dequeue(), static request => LoadNow(request.Name, request.Alone, request.Between));
    }

    internal static void UnloadRequested()
    {
        while (unloads.TryDequeue(out var scene))
            UnloadNow(scene);
    }

    internal static void Reset()
    {
        UnloadAll();
        Persistent.DestroyAll();
        loads.Clear();
        unloads.Clear();
        SceneLoaded = null;
    }

    static void LoadNow(string name, bool alone, Action? between)
    {
        if (!layouts.TryGetValue(name, out var layout))
        {
            Log.Error($"There is no scene \"{name}\".");
            return;
        }

        if (alone)
            UnloadAll();
        between?.Invoke();

        var root = layout().Owner;
        var scene = new Scene(name);
        loaded.Add(scene);
        root.MoveToScene(scene);
        Guarded.Raise(SceneLoaded, scene);
    }

    static void UnloadAll()
    {
        while (loaded is [.., var newest])
            UnloadNow(newest);
    }

    static void UnloadNow(Scene scene)
    {
        scene.DestroyAll();
        loaded.Remove(scene);
    }
}
