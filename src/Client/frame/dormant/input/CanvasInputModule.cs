namespace Glimmerock.Frame.Dormant.Input;

/// <summary>Registers the canvas input that suits the device.</summary>
public sealed class CanvasInputModule : IModule
{
    public void Init()
    {
        if (Pointer.IsTouchScreen)
            Injection.Register<ICanvasInputSystem, CanvasTouchInput>();
        else
            Injection.Register<ICanvasInputSystem, CanvasClickInput>();
    }
}
