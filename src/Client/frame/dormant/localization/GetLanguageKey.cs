using Glimmerock.Localization.Model;

namespace Glimmerock.Frame.Dormant.Localization;

// The folder above holds a namespace of this name.
using Language = Glimmerock.Localization.Model.Language;

/// <summary>The dictionaries' language as a code.</summary>
public sealed class GetLanguageKey(ILocalizationService service)
{
    public string Execute() => service.CurrentLanguage == Language.Spanish ? LanguageType.SPANISH : LanguageType.ENGLISH;
}
