using Glimmerock.Localization.Model;

namespace Glimmerock.Frame.Dormant.Localization;

// The folder above holds a namespace of this name.
using Language = Glimmerock.Localization.Model.Language;

/// <summary>Chooses the dictionaries' language by its code. Anything but "es" means English.</summary>
public sealed class SetLanguageKey(ILocalizationService service)
{
    public void Execute(string? langKey) =>
        service.CurrentLanguage = langKey == LanguageType.SPANISH ? Language.Spanish : Language.English;
}
