namespace Glimmerock.Engine;

/// <summary>Calls into game code so that an exception is logged and ends only that call.</summary>
public static class Guarded
{
    public static void Call(Action? action)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(action))
            Call(handler, static h => h());
    }

    /// <summary>Raises an event; a handler that throws does not keep the later ones from running.</summary>
    public static void Raise<T>(Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Call(argument, handler);
    }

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
}
