using System.Diagnostics.CodeAnalysis;

namespace Glimmerock.Frame.Container;

/// <summary>The game's one service container. Modules fill it at start-up; logging out empties it.</summary>
public static class Injection
{
    static readonly ConcreteInjector Injector = new();

    /// <summary>The service, or null when it is not registered or cannot be built.</summary>
    public static T? Get<T>() where T : class => Injector.Get<T>();

    public static void Get<T>(out T? t) where T : class => t = Get<T>();

    /// <summary>The service, for callers that cannot work without it: its absence is a fault in the start-up order.</summary>
    public static T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} is not registered, or needs a service that is not.");

    /// <summary>Looks the service up only while <paramref name="t"/> is still empty.</summary>
    public static void SafeGet<T>([NotNullIfNotNull(nameof(t))] ref T? t) where T : class => t ??= Get<T>();

    public static IDisposable Register<TInterface, TImplementation>() where TImplementation : class, TInterface
    {
        Injector.Register<TInterface, TImplementation>();
        return new RegistrationDisposable<TInterface>();
    }

    /// <summary>Registers an existing object. Unlike the other forms, this replaces a service that was already built.</summary>
    public static IDisposable Register<T>(T instance) where T : class
    {
        Injector.Register(instance);
        return new RegistrationDisposable<T>();
    }

    public static IDisposable Register<TClass>() where TClass : class => Register<TClass, TClass>();

    public static void Clear<T>() => Injector.Clear<T>(dispose: true);

    /// <summary>Registers the class under itself and returns its one instance.</summary>
    public static T Create<T>() where T : class
    {
        Register<T>();
        return Require<T>();
    }

    /// <summary>A new presenter whose constructor may take the view and any service. Neither stays in the container.</summary>
    public static TPresenter? CreatePresenter<TPresenter, TView>(TView viewInstance) where TPresenter : class where TView : class
    {
        Injector.Register(viewInstance);
        Injector.Register<TPresenter>();
        try
        {
            var presenter = Get<TPresenter>();
            if (presenter is null)
                Log.Error("Fails trying to create presenter " + typeof(TPresenter).Name);
            return presenter;
        }
        finally
        {
            Injector.Clear<TPresenter>(dispose: false);
            Injector.Clear<TView>(dispose: false);
        }
    }

    public static void ClearAll() => Injector.ClearAll();

    sealed class RegistrationDisposable<T> : IDisposable
    {
        public void Dispose() => Clear<T>();
    }
}
