namespace Glimmerock.Frame.Startup;

/// <summary>A feature's share of start-up: it registers the feature's services and is done when it returns.</summary>
public interface IModule
{
    void Init();
}
