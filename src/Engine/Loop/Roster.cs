namespace Glimmerock.Engine;

/// <summary>
/// An ordered set that may be changed while it is being walked: a removed member is skipped, an added one waits for the
/// next walk. Adding and removing cost the same however many members there are.
/// </summary>
public sealed class Roster<T> where T : class
{
    readonly List<T?> slots = [];
    readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    int walkers;

    public int Count => slotOf.Count;

    public void Add(T member)
    {
        if (slotOf.TryAdd(member, slots.Count))
            slots.Add(member);
    }

    public void Remove(T member)
    {
        if (slotOf.Remove(member, out var slot))
            slots[slot] = null;
    }

    /// <summary>Calls <paramref name="action"/> for each member; an exception is logged and the walk goes on.</summary>
    public void ForEach(Action<T> action)
    {
        if (walkers++ == 0 && slots.Count > slotOf.Count * 2)
            CloseGaps();

        for (int i = 0, end = slots.Count; i < end; i++)
        {
            if (slots[i] is { } member)
                Guarded.Call(member, action);
        }

        walkers--;
    }

    void CloseGaps()
    {
        slots.RemoveAll(static member => member is null);
        for (var i = 0; i < slots.Count; i++)
            slotOf[slots[i]!] = i;
    }
}
