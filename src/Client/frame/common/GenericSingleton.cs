namespace Glimmerock.Frame.Common;

/// <summary>A manager of which there is one: the one placed in a scene, or else one that is made on first use.</summary>
public abstract class GenericSingleton<T> : Component where T : GenericSingleton<T>
{
    static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance.IsAlive())
                return _instance;

            var instance = _instance = Scenes.Find<T>()
                ?? Scenes.Add(Activator.CreateInstance<T>().OnObject("Instance of " + typeof(T).FullName));
            instance.Initialize();
            if (instance._dontDestroyOnLoad)
                instance.Owner.KeepAcrossScenes();
            return instance;
        }
    }

    /// <summary>Whether the instance survives scene loads.</summary>
    public bool _dontDestroyOnLoad { get; init; } = true;

    /// <summary>May be called more than once.</summary>
    protected virtual void Initialize()
    {
    }

    protected override void OnCreated()
    {
        if (_instance.IsAlive())
        {
            if (_instance.Owner != Owner)
                Owner.DestroyNow();
            return;
        }

        if (_dontDestroyOnLoad)
        {
            _instance = (T)this;
            Owner.KeepAcrossScenes();
        }

        Initialize();
    }
}
