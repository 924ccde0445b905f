using Glimmerock.Localization.Model;

namespace Glimmerock.Frame;

/// <summary>The dictionaries' language as a code.</summary>
public sealed class GetLanguageKey(ILocalizationService service)
{
    public string Execute() => service.CurrentLanguage == Language.Spanish ? LanguageType.SPANISH : LanguageType.ENGLISH;
}
