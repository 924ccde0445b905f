namespace Glimmerock.Frame.Container;

/// <summary>A service container keyed by exact type, which builds each service once, on first request.</summary>
public interface IDependenciesInjector
{
    T? Get<T>() where T : class;

    /// <summary>Like <see cref="Get{T}"/>, with objects that stand in for unbuilt services of their exact type.</summary>
    T? ResolveWith<T>(object[] extraDependencies) where T : class;

    void Register<TInterface, TImplementation>() where TImplementation : class, TInterface;

    void Register<T>(T instance) where T : class;

    void Register<TClass>() where TClass : class;

    void Clear<T>(bool dispose);

    void ClearAll();
}
