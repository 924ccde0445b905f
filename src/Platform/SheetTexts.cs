using Newtonsoft.Json;

namespace Glimmerock.Platform;

/// <summary>Reads a sheet's words from resources/language, in English where the language is not among them.</summary>
static class SheetTexts
{
    public static T Read<T>(string sheet, string language) where T : class
    {
        var all = JsonConvert.DeserializeObject<Dictionary<string, T>>(ResourceFolder.ReadText($"language/{sheet}.json"))!;
        return all.GetValueOrDefault(language) ?? all["en"];
    }
}
