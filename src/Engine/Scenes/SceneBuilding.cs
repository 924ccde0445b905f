namespace Glimmerock.Engine;

/// <summary>The words that layouts chain to set an object up. Each gives back what it was called on.</summary>
public static class SceneBuilding
{
    public static T With<T>(this T node, params ReadOnlySpan<Component> components) where T : ISceneNode
    {
        foreach (var component in components)
            node.Owner.Add(component);
        return node;
    }

    /// <summary>Adds children after those it already has.</summary>
    public static T Containing<T>(this T node, params IEnumerable<ISceneNode> children) where T : ISceneNode
    {
        foreach (var child in children)
            child.Owner.SetParent(node.Owner);
        return node;
    }

    /// <summary>Puts the component on a new object of its own.</summary>
    public static T OnObject<T>(this T component, string name, params IEnumerable<ISceneNode> children) where T : Component =>
        new SceneObject(name, children).Add(component);

    /// <summary>For settings that have no word of their own.</summary>
    public static T Set<T>(this T node, Action<T> configure) where T : ISceneNode
    {
        configure(node);
        return node;
    }

    /// <summary>Keeps hold of a part in the middle of a tree: <c>Ui.Title().As(out var title)</c>.</summary>
    public static T As<T>(this T node, out T variable) where T : ISceneNode => variable = node;

    public static T Named<T>(this T node, string name) where T : ISceneNode => node.Set(n => n.Owner.Name = name);

    public static T Tagged<T>(this T node, string tag) where T : ISceneNode => node.Set(n => n.Owner.Tag = tag);

    public static T Inactive<T>(this T node) where T : ISceneNode => node.Set(static n => n.Owner.SetActive(false));

    public static T Disabled<T>(this T component) where T : Component => component.Set(static c => c.Enabled = false);

    /// <summary>Puts the object and all that it holds now on the layer.</summary>
    public static T OnLayer<T>(this T node, Layer layer) where T : ISceneNode
    {
        foreach (var member in node.Tree(includeInactive: true))
            member.Layer = layer;
        return node;
    }

    /// <summary>Sets the position within the parent. Interface parts are placed with <c>Anchor</c> instead.</summary>
    public static T At<T>(this T node, float x, float y, float z = 0) where T : ISceneNode =>
        node.Set(n => n.Owner.LocalPosition = new Vector3(x, y, z));

    public static T Scaled<T>(this T node, float scale) where T : ISceneNode => node.Scaled(scale, scale, scale);

    public static T Scaled<T>(this T node, float x, float y, float z = 1) where T : ISceneNode =>
        node.Set(n => n.Owner.LocalScale = new Vector3(x, y, z));

    public static T Turned<T>(this T node, float degrees) where T : ISceneNode => node.Set(n => n.Owner.Angle = degrees);

    /// <summary>Activates or deactivates the component's object.</summary>
    public static void SetActive(this Component component, bool active) => component.Owner.SetActive(active);

    /// <summary>Ends the subscription when the component is destroyed.</summary>
    public static void DisposeWith(this IDisposable subscription, Component component) =>
        component.DisposeOnDestroy(subscription);
}
