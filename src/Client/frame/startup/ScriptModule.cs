namespace Glimmerock.Frame.Startup;

/// <summary>A start-up module that is also a component of the main scene.</summary>
public abstract class ScriptModule : Component, IModule
{
    public abstract void Init();
}
