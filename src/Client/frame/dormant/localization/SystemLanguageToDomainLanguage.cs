using Glimmerock.Localization.Model;

namespace Glimmerock.Frame.Dormant.Localization;

/// <summary>The dictionaries' language for the system's, where they have one.</summary>
public static class SystemLanguageToDomainLanguage
{
    public static Maybe<Language> ToDomain(this string systemLanguage) => systemLanguage switch
    {
        LanguageType.ENGLISH => Language.English,
        LanguageType.SPANISH => Language.Spanish,
        _ => Maybe<Language>.Nothing,
    };
}
