namespace Glimmerock.Frame.Common;

/// <summary>A value or nothing. The default is nothing, and so is a null.</summary>
public readonly record struct Maybe<T>
{
    readonly T? value;

    public Maybe(T? value) => (this.value, HasValue) = (value, value is not null);

    public static Maybe<T> Nothing => default;

    public bool HasValue { get; }

    public T Value => HasValue ? value! : throw new InvalidOperationException($"There is no {typeof(T).Name} here.");

    public static implicit operator Maybe<T>(T? value) => new(value);

    public T OrElse(T fallback) => HasValue ? Value : fallback;

    public T? OrDefault() => value;

    public Maybe<TResult> Select<TResult>(Func<T, TResult?> map) => HasValue ? new Maybe<TResult>(map(Value)) : default;

    public Maybe<T> Where(Func<T, bool> keep) => HasValue && keep(Value) ? this : default;

    /// <summary>Runs the action when there is a value, and hands the option on unchanged.</summary>
    public Maybe<T> Do(Action<T> action)
    {
        if (HasValue)
            action(Value);
        return this;
    }

    public override string ToString() => value is not null && HasValue ? $"{value}" : "Nothing";
}
