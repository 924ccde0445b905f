/*
 * Maps each registered type to an implementation and keeps the one instance built for it. A
 * request goes through Resolve, which tries the stored instance, then the extras of the current
 * call, then Build, and Build calls Resolve again for each constructor parameter. A type that none
 * of these can supply gives null.
 */
using System.Reflection;

namespace Glimmerock.Frame.Container;

/// <summary>Builds services through the public constructor with the most parameters that are all registered.</summary>
public sealed class ConcreteInjector : IDependenciesInjector
{
    static readonly object[] EmptyExtras = [];

    readonly Dictionary<Type, Type> implementations = [];
    readonly Dictionary<Type, object> instances = [];
    object[] externalDependencies = EmptyExtras;

    public T? Get<T>() where T : class => Resolve(typeof(T)) as T;

    /// <summary>
    /// The extras hold for the whole tree of services built during this call, and the finally drops
    /// them even when a constructor throws.
    /// </summary>
    public T? ResolveWith<T>(object[] extraDependencies) where T : class
    {
        externalDependencies = extraDependencies;
        try
        {
            return Get<T>();
        }
        finally
        {
            externalDependencies = EmptyExtras;
        }
    }

    public void Register<TInterface, TImplementation>() where TImplementation : class, TInterface =>
        implementations[typeof(TInterface)] = typeof(TImplementation);

    /// <summary>
    /// The mapping is needed beside the instance, because Build accepts a constructor only if its
    /// parameter types are in implementations.
    /// </summary>
    public void Register<T>(T instance) where T : class
    {
        Register<T>();
        instances[typeof(T)] = instance;
    }

    public void Register<TClass>() where TClass : class => Register<TClass, TClass>();

    public void Clear<T>(bool dispose)
    {
        if (dispose && instances.GetValueOrDefault(typeof(T)) is IDisposable disposable)
            disposable.Dispose();

        implementations.Remove(typeof(T));
        instances.Remove(typeof(T));
    }

    public void ClearAll()
    {
        // Works on a copy, since a service's Dispose may itself change the container.
        foreach (var disposable in instances.Values.OfType<IDisposable>().ToArray())
            disposable.Dispose();

        implementations.Clear();
        instances.Clear();
    }

    object? Resolve(Type key)
    {
        if (instances.TryGetValue(key, out var cached))
            return cached;

        foreach (var extra in externalDependencies)
        {
            if (extra.GetType() == key)
                return extra;
        }

        return implementations.TryGetValue(key, out var implementation) ? Build(key, implementation) : null;
    }

    object? Build(Type key, Type implementation)
    {
        // Reflection promises no order; the metadata token is the order of declaration, which breaks ties.
        var constructor = implementation.GetConstructors()
            .Where(candidate => candidate.GetParameters().All(parameter => implementations.ContainsKey(parameter.ParameterType)))
            .OrderBy(candidate => candidate.MetadataToken)
            .MaxBy(candidate => candidate.GetParameters().Length);
        // With only A registered, (A) is chosen over (A, B); with both registered, (A, B) wins.
        // Null means no public constructor qualifies.
        if (constructor is null)
            return null;

        var arguments = Array.ConvertAll(constructor.GetParameters(), parameter => Resolve(parameter.ParameterType));
        // Stored only once the constructor returns, so one that throws leaves no instance, and its
        // own exception reaches the caller unwrapped.
        return instances[key] = constructor.Invoke(BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
    }
}
