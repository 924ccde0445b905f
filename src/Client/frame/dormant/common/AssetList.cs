/*
 * Passes each read on to the wrapped list without copying it, so later changes to a list passed in
 * whole show here.
 */
using System.Collections;

namespace Glimmerock.Frame.Dormant.Common;

/// <summary>An authored, read-only list.</summary>
public class AssetList<T>(params IReadOnlyList<T> elements) : IReadOnlyList<T>
{
    public int Count => elements.Count;

    public T this[int index] => elements[index];

    public IEnumerator<T> GetEnumerator() => elements.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
