namespace Glimmerock.Shared.Utils;

/// <summary>Every screen ever made, by type. One that is not in use is handed out again.</summary>
public sealed class TypedPool(TypedPool.Finder finder)
{
    readonly Dictionary<Type, List<INode>> instances = [];

    public delegate INode Finder(Type type);

    public T Get<T>() where T : INode => (T)Get(typeof(T));

    public INode Get(Type type)
    {
        if (!instances.TryGetValue(type, out var made))
            instances[type] = made = [];

        if (made.Find(node => !node.Enabled) is { } idle)
            return idle;

        made.Add(finder(type));
        return made[^1];
    }

    public void Clear()
    {
        foreach (var node in instances.Values.SelectMany(made => made))
            node.Dispose();
        instances.Clear();
    }
}
