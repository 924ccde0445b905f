namespace Glimmerock.Frame.Common;

/// <summary>
/// Base of components of which the first one created counts for as long as it lives. Later ones remove themselves.
/// </summary>
public abstract class FirstInScene<T> : Component where T : FirstInScene<T>
{
    public static T? Singleton { get => field.IfAlive(); private set; }

    protected override void OnCreated()
    {
        if (Singleton is null)
        {
            Singleton = (T)this;
            return;
        }

        Log.Info($"{typeof(T).Name} instance already exists, destroying duplicate!");
        Remove();
    }
}
