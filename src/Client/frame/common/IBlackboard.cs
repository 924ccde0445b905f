using System.Diagnostics.CodeAnalysis;

namespace Glimmerock.Frame.Common;

/// <summary>A bag of objects that are asked for by type.</summary>
public interface IBlackboard
{
    T? Get<T>();

    IEnumerable<T> GetAll<T>();

    bool TryGet<T>([NotNullWhen(true)] out T? value);
}
