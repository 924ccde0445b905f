namespace Glimmerock.Frame.Common;

/// <summary>A value that can be watched: a subscriber gets the current value at once, then every change.</summary>
public interface IReactiveProperty<T> : IObservable<T>
{
    T Value { get; set; }

    bool HasValue { get; }
}
