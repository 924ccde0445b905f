namespace Glimmerock.Frame.Strings;

/// <summary>Registers the string tables' service, which <see cref="InitLanguages"/> then fills.</summary>
public sealed class LanguageModule : IModule
{
    public void Init() => Injection.Register<ILanguage, LocalizationSystem.Language>();
}
