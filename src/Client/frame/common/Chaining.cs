namespace Glimmerock.Frame.Common;

/// <summary>Small steps for chains of optional values.</summary>
public static class Chaining
{
    public static Maybe<T> As<T>(this object? value) => value is T match ? match : Maybe<T>.Nothing;

    public static bool HasAndIs(this Maybe<bool> flag) => flag.OrElse(false);
}
