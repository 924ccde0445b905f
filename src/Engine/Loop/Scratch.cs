namespace Glimmerock.Engine;

/// <summary>
/// A list borrowed for the length of a <c>using</c> block, for snapshots that must not allocate. Main thread only.
/// </summary>
public readonly struct Scratch<T> : IDisposable
{
    static readonly Stack<List<T>> spare = new();

    public Scratch() => Items = spare.TryPop(out var list) ? list : [];

    public List<T> Items { get; }

    public void Dispose()
    {
        Items.Clear();
        spare.Push(Items);
    }
}
