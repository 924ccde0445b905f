/*
 * Waits frame by frame until the language, debug console and local storage services can all be
 * had, then fills the language service once and ends. AddTables has to run before a language is
 * chosen, because a code without a table can't be made current. A stored code wins; DetectLanguage
 * runs when none is stored or it is empty.
 */
using Glimmerock.LocalizationSystem;

namespace Glimmerock.Frame.Strings;

/// <summary>Loads the string tables, and makes the stored language current, or else the device's.</summary>
public sealed class InitLanguages : Component
{
    /// <summary>
    /// English is first, so if its file exists its table becomes current before any choice is made.
    /// </summary>
    static readonly (string Code, string Name)[] tables =
    [
        (LanguageType.ENGLISH, "English"), (LanguageType.SPANISH, "Spanish"), (LanguageType.TURKISH, "Turkish"),
        (LanguageType.PORTUGUESE, "Portuguese"),
    ];

    protected override void OnCreated() => Run(InitLanguage());

    static IEnumerator<Wait> InitLanguage()
    {
        while (true)
        {
            if (Injection.Get<ILanguage>() is { } language && Injection.Get<IDebugConsole>() is { } debug
                && Injection.Get<ILocalStorage>() is { } localStorage)
            {
                AddTables(language, debug);
                if (localStorage.GetString(Language.CURRENT_LANGUAGE_STORAGE_KEY) is { Length: > 0 } stored)
                    language.SetCurrentLanguage(stored);
                else
                    DetectLanguage(language, localStorage);
                yield break;
            }

            yield return Wait.EndOfFrame;
        }
    }

    static void AddTables(ILanguage language, IDebugConsole debug)
    {
        foreach (var (code, name) in tables)
        {
            var file = $"language/lang_{code}.xml";
            // A missing file costs only its own language; the others still load.
            if (!ResourceFolder.Exists(file))
            {
                debug.ErrorLog(nameof(InitLanguages), $"Error adding {name.ToLowerInvariant()} language", "");
                continue;
            }

            language.AddLanguageFromXML(code, ResourceFolder.ReadText(file));
            debug.TraceLog(LOG_TYPE.GENERAL, $"{name} Language added");
        }
    }

    static void DetectLanguage(ILanguage language, ILocalStorage localStorage)
    {
        var system = PlatformServices.Current.Launch.SystemLanguage;
        // A device that reports "tr" gets "tr", while "fr", which is not in the array, becomes
        // "en".
        var code = Array.Exists(tables, table => table.Code == system) ? system : LanguageType.ENGLISH;
        // English goes first so that it stays current if the next call finds no table loaded for
        // the code.
        language.SetCurrentLanguage(LanguageType.ENGLISH);
        language.SetCurrentLanguage(code);
        localStorage.SetString(Language.CURRENT_LANGUAGE_STORAGE_KEY, code);
    }
}
