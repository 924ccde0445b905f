using System.Diagnostics.CodeAnalysis;

namespace Glimmerock.Engine;

/// <summary>Finding components and objects. Searches below an object skip inactive children unless asked otherwise.</summary>
public static class SceneQueries
{
    /// <summary>False for null and for what has been destroyed: callers treat both as absent.</summary>
    public static bool IsAlive([NotNullWhen(true)] this ISceneNode? node) => node is { IsDestroyed: false };

    /// <summary>Null in place of something destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? node) where T : class, ISceneNode => node.IsAlive() ? node : null;

    /// <summary>The object's first component of this class or interface.</summary>
    public static T? Get<T>(this ISceneNode node) where T : class
    {
        foreach (var component in node.Owner.Components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>For a component that the layout always puts there.</summary>
    public static T Require<T>(this ISceneNode node) where T : class =>
        node.Get<T>() ?? throw new InvalidOperationException($"{node.Owner} has no {typeof(T).Name}.");

    public static T GetOrAdd<T>(this ISceneNode node) where T : Component, new() => node.Get<T>() ?? node.Owner.Add(new T());

    /// <summary>Looks at the object itself first.</summary>
    public static T? GetInParents<T>(this ISceneNode node) where T : class =>
        node.Get<T>() ?? node.Owner.Parent?.GetInParents<T>();

    /// <summary>For a component that the layout always puts above this object.</summary>
    public static T RequireInParents<T>(this ISceneNode node) where T : class =>
        node.GetInParents<T>() ?? throw new InvalidOperationException($"{node.Owner} is not within a {typeof(T).Name}.");

    /// <summary>Depth first, the object itself first.</summary>
    public static T? GetInChildren<T>(this ISceneNode node, bool includeInactive = false) where T : class
    {
        if (node.Get<T>() is { } own)
            return own;

        foreach (var child in node.Owner.ChildSpan)
        {
            if ((includeInactive || child.IsActive) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public static List<T> AllInChildren<T>(this ISceneNode node, bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        node.CollectInChildren(found, includeInactive);
        return found;
    }

    public static void CollectInChildren<T>(this ISceneNode node, List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in node.Owner.Components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in node.Owner.ChildSpan)
        {
            if (includeInactive || child.IsActive)
                child.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>The direct child with exactly this name, active or not.</summary>
    public static SceneObject? Child(this ISceneNode node, string name)
    {
        foreach (var child in node.Owner.ChildSpan)
        {
            if (child.Name == name)
                return child;
        }

        return null;
    }

    /// <summary>The object and everything under it, depth first.</summary>
    public static IEnumerable<SceneObject> Tree(this ISceneNode node, bool includeInactive = false) =>
        node.Owner.Children.Where(child => includeInactive || child.IsActive)
            .SelectMany(child => child.Tree(includeInactive))
            .Prepend(node.Owner);
}
