/*
 * Answers each lookup by scanning the array in order, so the first object of the type wins.
 */
using System.Diagnostics.CodeAnalysis;

namespace Glimmerock.Frame.Common;

/// <summary>A blackboard whose contents are fixed when it is made.</summary>
public sealed class ArrayBlackboard(object[] objects) : IBlackboard
{
    public T? Get<T>() => GetAll<T>().FirstOrDefault();

    public IEnumerable<T> GetAll<T>() => objects.OfType<T>();

    public bool TryGet<T>([NotNullWhen(true)] out T? value)
    {
        value = Get<T>();
        // For a value type such as int, a failed Get gives 0, which isn't null; Any tells that
        // from a real match.
        return value is not null && GetAll<T>().Any();
    }
}

public static class BlackboardExtensions
{
    public static IBlackboard AsBlackboard(this IEnumerable<object> objects) => new ArrayBlackboard([.. objects]);
}
