namespace Glimmerock.Frame.Dormant.Localization;

/// <summary>Registers the cloud dictionaries. They can be built only once the cloud store has been registered too.</summary>
public sealed class LocalizationModule : IModule
{
    public void Init()
    {
        Injection.Register<ILocalizationRepository, LocalLocalizationRepository>();
        Injection.Register<ILocalizationService, LocalizationService>();
        Injection.Register<SetLanguageKey>();
        Injection.Register<GetLanguageKey>();
    }
}
