namespace Glimmerock.Minigames;

/// <summary>A component of which the minigames' scene has one. The first stays; a later one removes itself.</summary>
public abstract class MinigameSingleton<T> : Component where T : MinigameSingleton<T>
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
