namespace Glimmerock.Frame.Settings;

/// <summary>Registers the player's device settings.</summary>
public sealed class SettingsModule : IModule
{
    public void Init() => Injection.Register<ISettingsRepository, LocalSettingsRepository>();
}
