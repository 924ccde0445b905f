namespace Glimmerock.Net.Session;

/// <summary>The container has been emptied by the time the error scene loads, so the scene brings what its texts need.</summary>
sealed class ConnectionErrorServices : Component
{
    protected override void OnCreated()
    {
        IModule[] modules = [new LocalStorageService(), new DebugConsoleModule(), new LanguageModule()];
        Array.ForEach(modules, module => module.Init());
    }
}
