/*
 * Holds the codes that key the string tables and name their files, such as language/lang_es.xml
 * for Spanish. Adding a constant here loads nothing; InitLanguages reads its own array.
 */
namespace Glimmerock.Frame.Strings;

/// <summary>Language codes. English, Spanish, Turkish and Portuguese have string tables.</summary>
public static class LanguageType
{
    public const string SPANISH = "es";
    public const string ENGLISH = "en";
    public const string CHINESE = "cn";
    public const string FRENCH = "fr";
    public const string ITALIAN = "it";
    public const string GERMAN = "de";
    public const string JAPANESE = "ja";
    public const string KOREAN = "ko";
    public const string CHINESE_TRAD = "tw";
    public const string PORTUGUESE = "pt";
    public const string RUSSIAN = "ru";
    public const string TURKISH = "tr";
}
