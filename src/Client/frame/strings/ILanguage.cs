namespace Glimmerock.Frame.Strings;

/// <summary>The game's texts by key, in the current language.</summary>
public interface ILanguage
{
    /// <summary>Parses a whole string table and adds it under a language code.</summary>
    void AddLanguageFromXML(string lang, string text);

    bool SetCurrentLanguage(string lang);

    bool RemoveLanguage(string lang);

    string GetCurrentLanguage();

    string GetTextByKey(string key);

    void SetTextByKey(Label label, string langKey);

    void SetTextByKey(InputField input, string langKey);

    void SetText(Label label, string text);

    void SetText(InputField input, string text);

    /// <summary>The codes of the loaded tables, in the order in which they were added.</summary>
    List<string> GetAvailablesLanguages();
}
