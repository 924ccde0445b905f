namespace Glimmerock.Net.Socket;

/// <summary>
/// Handlers by key, in the order of subscription. A handler may stand in a list more than once. One that throws is logged
/// and keeps none of the later ones from hearing the value.
/// </summary>
sealed class HandlerTable<T>
{
    readonly Dictionary<string, List<Action<T>>> handlers = [];

    public bool Add(string? key, Action<T>? handler)
    {
        if (key is null || handler is null)
            return false;

        if (!handlers.TryGetValue(key, out var list))
            handlers[key] = list = [];
        list.Add(handler);
        return true;
    }

    /// <summary>Removes every occurrence, and tells whether there was one.</summary>
    public bool Remove(string? key, Action<T>? handler) =>
        key is not null && handlers.TryGetValue(key, out var list) && list.RemoveAll(listed => listed == handler) > 0;

    /// <summary>Runs over a copy, so what a handler subscribes or unsubscribes counts from the next delivery.</summary>
    public void Deliver(string key, T value)
    {
        foreach (var handler in handlers.GetValueOrDefault(key)?.ToArray() ?? [])
            Guarded.Call(value, handler);
    }
}
