namespace Glimmerock.Frame.Debugging;

/// <summary>Registers the debug console.</summary>
public sealed class DebugConsoleModule : IModule
{
    public void Init() => Injection.Register<IDebugConsole, DebugConsole>();
}
