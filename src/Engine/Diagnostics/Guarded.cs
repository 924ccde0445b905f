namespace Glimmerock.Engine;

/// <summary>Calls into game code so that an exception is logged and ends only that call.</summary>
/// <remarks>
/// Every event of the game is raised through <c>Raise</c>: each handler runs on its own, so one that throws neither hides
/// the failure nor keeps the later handlers from running.
/// </remarks>
public static class Guarded
{
    public static void Call(Action? action)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(action))
            Call(handler, static h => h());
    }

    public static void Raise(Action? handlers) => Call(handlers);

    /// <summary>Raises an event; a handler that throws does not keep the later ones from running.</summary>
    public static void Raise<T>(Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Call(argument, handler);
    }

    public static void Raise<T1, T2>(Action<T1, T2>? handlers, T1 first, T2 second)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Call(() => handler(first, second));
    }

    public static void Raise<T1, T2, T3>(Action<T1, T2, T3>? handlers, T1 first, T2 second, T3 third)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Call(() => handler(first, second, third));
    }

    /// <summary>Raises an event of a delegate type of its own, one handler at a time.</summary>
    public static void Raise<TDelegate>(TDelegate? handlers, Action<TDelegate> invoke) where TDelegate : Delegate
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Call(handler, invoke);
    }

    /// <summary>An observer that hears through the guard, for a subject to hand its values to.</summary>
    public static IObserver<T> Observer<T>(IObserver<T> observer) => new GuardedObserver<T>(observer);

    public static void Call<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    sealed class GuardedObserver<T>(IObserver<T> observer) : IObserver<T>
    {
        public void OnNext(T value) => Call(value, observer.OnNext);

        public void OnError(Exception error) => Call(error, observer.OnError);

        public void OnCompleted() => Call(observer.OnCompleted);
    }
}
