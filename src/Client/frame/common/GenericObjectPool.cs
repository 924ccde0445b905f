namespace Glimmerock.CustomTools.ObjectPool;

/// <summary>Keeps inactive copies of a template for reuse, first in, first out. It never destroys one.</summary>
public abstract class GenericObjectPool<T> : Component where T : Component
{
    readonly Queue<T> objects = new();

    /// <summary>The pool of this kind that was created last.</summary>
    public static GenericObjectPool<T>? Instance { get; private set; }

    public required Template<T> template { get; init; }

    /// <summary>The parent of the idle copies, if they are to have one.</summary>
    public SceneObject? container { get; init; }

    /// <summary>An inactive copy, for the caller to place and activate.</summary>
    public T Get()
    {
        if (objects.Count == 0)
            AddObjects(1);
        return objects.Dequeue();
    }

    public void ReturnToPool(T objectToReturn)
    {
        objectToReturn.SetActive(false);
        objects.Enqueue(objectToReturn);
        if (container is not null)
            objectToReturn.Owner.SetParent(container);
    }

    public void AddObjects(int count)
    {
        for (var i = 0; i < count; i++)
            ReturnToPool(template.Create(container));
    }

    protected override void OnCreated() => Instance = this;
}
