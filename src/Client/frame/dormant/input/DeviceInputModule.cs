namespace Glimmerock.Frame.Dormant.Input;

/// <summary>Registers the keyboard's streams.</summary>
public sealed class DeviceInputModule : IModule
{
    public void Init()
    {
        Injection.Register<ListenKeyPress>();
        Injection.Register<IKeyListener, KeyListener>();
    }
}
