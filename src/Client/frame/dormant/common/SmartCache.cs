/*
 * Runs the costly fetch on the first request for a key and hands the same ObservableValue to later
 * ones, so callers before and after the value's arrival share one fetch.
 */
namespace Glimmerock.Frame.Dormant.Common;

/// <summary>Values that are costly to get, each fetched once.</summary>
public interface ISmartCache<in TKey, out TValue>
{
    IObservable<TValue> this[TKey key] { get; }
}

public sealed class SmartCache<TKey, TValue>(Func<TKey, IObservable<TValue>> heavyMethod) : ISmartCache<TKey, TValue>, IDisposable
    where TKey : notnull
{
    readonly Dictionary<TKey, ObservableValue<TValue>> cache = [];
    readonly CompositeDisposable disposables = [];

    public IObservable<TValue> this[TKey key]
    {
        get
        {
            if (!cache.TryGetValue(key, out var value))
            {
                // Stored before the fetch starts, so a request for the same key made during it
                // finds this entry.
                cache[key] = value = new ObservableValue<TValue>();
                disposables.Add(heavyMethod(key).Subscribe(value.SetValue));
            }

            return value;
        }
    }

    /// <summary>
    /// Drops the subscriptions to fetches still under way; values that have arrived stay readable.
    /// </summary>
    public void Dispose() => disposables.Clear();
}

public static class SmartCacheFactory
{
    public static SmartCache<TKey, TValue> SmartCache<TKey, TValue>(Func<TKey, IObservable<TValue>> heavyMethod)
        where TKey : notnull => new(heavyMethod);
}
