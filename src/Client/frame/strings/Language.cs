/*
 * Keeps one key-to-text dictionary per language code and answers every lookup from the current
 * one. AddLanguageFromXML fills the dictionaries, SetCurrentLanguage switches between them and
 * stores the code, and the label and input helpers write what GetTextByKey returns. A failed
 * lookup gives an error text to show instead of throwing.
 */
using System.Xml;

namespace Glimmerock.LocalizationSystem;

/// <summary>
/// The string tables. The first one added is current until another is chosen; the choice is kept on the device.
/// </summary>
public sealed class Language(ILocalStorage localStorage) : ILanguage
{
    public const string CURRENT_LANGUAGE_STORAGE_KEY = "CurrentLanguage";

    const string NODE_ITEM = "item", NODE_KEY = "key", NODE_VALUE = "value";

    readonly OrderedDictionary<string, Dictionary<string, string>> _language = [];
    Dictionary<string, string>? _currentLanguage;
    string _currentLanguageKey = "";

    public void AddLanguageFromXML(string lang, string text)
    {
        var table = new Dictionary<string, string>();
        // A code that is already present keeps its first table, and the new text is not read.
        if (!_language.TryAdd(lang, table))
            return;

        using var reader = XmlReader.Create(new StringReader(text));
        // When a key occurs twice, the later item wins.
        while (reader.ReadToFollowing(NODE_ITEM))
            table[reader.GetAttribute(NODE_KEY) ?? ""] = reader.GetAttribute(NODE_VALUE) ?? "";
        // This default is not written to storage, or InitLanguages would take it for a stored
        // choice and never look at the device's language.
        if (_currentLanguage is null)
            (_currentLanguage, _currentLanguageKey) = (table, lang);
    }

    public bool SetCurrentLanguage(string lang)
    {
        // An unknown code leaves both the current table and the stored code as they were.
        if (!_language.TryGetValue(lang, out var table))
            return false;

        (_currentLanguage, _currentLanguageKey) = (table, lang);
        localStorage.SetString(CURRENT_LANGUAGE_STORAGE_KEY, lang);
        return true;
    }

    public bool RemoveLanguage(string lang)
    {
        if (!_language.Remove(lang, out var table))
            return false;

        // Lookups then give the "Not set" text until a language is set or a new one is added.
        if (table == _currentLanguage)
            _currentLanguage = null;
        return true;
    }

    public string GetCurrentLanguage() => _currentLanguageKey;

    /// <summary>
    /// A "|n" in a stored text becomes a line break, so "One|nTwo" shows on two lines.
    /// </summary>
    public string GetTextByKey(string key) =>
        _currentLanguage is null ? "Error Key: Not set a default language"
        : _currentLanguage.TryGetValue(key, out var text) ? text.Replace("|n", "\n")
        : $"Error Key: {key} does not exist";

    public void SetTextByKey(Label label, string langKey) => label.Text = GetTextByKey(langKey);

    public void SetTextByKey(InputField input, string langKey) => input.Text = GetTextByKey(langKey);

    public void SetText(Label label, string text) => label.Text = text;

    public void SetText(InputField input, string text) => input.Text = text;

    public List<string> GetAvailablesLanguages() => [.. _language.Keys];
}
