namespace Glimmerock.Localization.Model;

/// <summary>The languages of the cloud dictionaries. They are stored by name.</summary>
public enum Language { English, Spanish }

public static class SystemLanguageToDomainLanguage
{
    public static Maybe<Language> ToDomain(this string systemLanguage) => systemLanguage switch
    {
        LanguageType.ENGLISH => Language.English,
        LanguageType.SPANISH => Language.Spanish,
        _ => Maybe<Language>.Nothing,
    };
}
