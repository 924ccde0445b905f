using System.Runtime.InteropServices;

namespace Glimmerock.Engine;

/// <summary>
/// A named thing in a tree, with a place and components. A new object belongs to no scene, so nothing on it runs while a
/// layout builds and wires it; it comes to life when it gets a live parent or joins a scene.
/// </summary>
public sealed class SceneObject : Placeable, ISceneNode
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    Scene? sceneOfRoot;

    public SceneObject(string name, params IEnumerable<ISceneNode> children)
    {
        Name = name;
        foreach (var child in children)
            child.Owner.SetParent(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Layer Layer { get; set; } = Layer.Default;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The children for a walk that allocates nothing. The tree must not change during the walk.</summary>
    public ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(children);

    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    public Scene? Scene => Parent is null ? sceneOfRoot : Parent.Scene;

    /// <summary>The object's own flag, whatever its parents' are.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>It is in a scene, and it and all its parents are active.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Its rectangle as an interface object, made on first use.</summary>
    public UiBox Box => BoxIfAny ??= new UiBox(this);

    public UiBox? BoxIfAny { get; private set; }

    /// <summary>Among siblings on a canvas, a later one is drawn in front.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.BoxIfAny?.NotifyChildrenChanged();
        }
    }

    SceneObject ISceneNode.Owner => this;

    private protected override Placeable? Above => Parent;

    private protected override ReadOnlySpan<SceneObject> Below => ChildSpan;

    /// <summary>Components of this object and its children get their callbacks inside this call.</summary>
    public void SetActive(bool active)
    {
        if (IsActive == active)
            return;

        IsActive = active;
        RefreshActivation();
        Parent?.BoxIfAny?.NotifyChildrenChanged();
    }

    /// <summary>With no parent the object becomes a root of the scene it was in.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot become its own descendant.");
        if (parent != Parent)
            Move(parent, parent is null ? Scene : null, keepWorldPosition);
    }

    /// <summary>Makes the object a root that no scene load or unload destroys.</summary>
    public void KeepAcrossScenes() => MoveToScene(Scenes.Persistent);

    public void MoveToScene(Scene scene) => Move(null, scene, keepWorldPosition: true);

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>True for <paramref name="ancestor"/> itself too.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>On a live object the component is created and enabled inside this call; it starts later.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.Reconcile();
        return component;
    }

    /// <summary>Stops the sequences in this tree now and destroys it at the end of the frame.</summary>
    public void Destroy()
    {
        using var tree = ComponentsInTree();
        foreach (var component in tree.Items)
            component.StopSequences();
        Lifecycle.DestroyLater(this);
    }

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        // Everything is disabled before anything is destroyed, so a callback can still reach its neighbours.
        IsDestroyed = true;
        RefreshActivation();
        using (var tree = ComponentsInTree())
        {
            foreach (var component in tree.Items)
                component.Finish();
        }

        MarkDestroyed();
        Detach();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void RemoveNow(Component component)
    {
        component.Finish();
        components.Remove(component);
    }

    private protected override void OnMoved() => BoxIfAny?.FollowOwner();

    void Move(SceneObject? parent, Scene? scene, bool keepWorldPosition)
    {
        if (IsDestroyed)
            return;

        var (position, rotation, scale) = keepWorldPosition ? (Position, Rotation, WorldScale) : default;
        Detach();
        (Parent, sceneOfRoot) = (parent, scene);
        (parent?.children ?? scene?.RootList)?.Add(this);
        MarkWorldStale();
        BoxIfAny?.NotifyParentChanged();
        parent?.BoxIfAny?.NotifyChildrenChanged();

        if (keepWorldPosition)
            (Position, Rotation, LocalScale) = (position, rotation, scale / WithoutZeros(parent?.WorldScale ?? Vector3.One));

        if (parent is { IsDestroyed: true })
            DestroyNow();
        else
            RefreshActivation();
    }

    void Detach()
    {
        var parent = Parent;
        (parent?.children ?? sceneOfRoot?.RootList)?.Remove(this);
        (Parent, sceneOfRoot) = (null, null);
        parent?.BoxIfAny?.NotifyChildrenChanged();
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children)
            child.MarkDestroyed();
    }

    /// <summary>All flags settle first, so every callback sees the whole tree in its new state.</summary>
    void RefreshActivation()
    {
        using var affected = new Scratch<Component>();
        PropagateActivation(affected.Items);
        if (!IsActiveInHierarchy)
        {
            foreach (var component in affected.Items)
                component.StopSequences();
        }

        foreach (var component in affected.Items)
            component.Reconcile();
    }

    void PropagateActivation(List<Component> affected)
    {
        var active = IsActive && !IsDestroyed && (Parent?.IsActiveInHierarchy ?? sceneOfRoot is not null);
        if (active == IsActiveInHierarchy)
            return;

        IsActiveInHierarchy = active;
        UiLayout.Invalidate(this);
        affected.AddRange(components);
        foreach (var child in children)
            child.PropagateActivation(affected);
    }

    Scratch<Component> ComponentsInTree()
    {
        var found = new Scratch<Component>();
        this.CollectInChildren(found.Items, includeInactive: true);
        return found;
    }
}
