using Glimmerock.Localization.Model;
using Newtonsoft.Json;

namespace Glimmerock.Frame.Dormant.Localization;

// The folder above holds a namespace of this name.
using Language = Glimmerock.Localization.Model.Language;

/// <summary>Fetches the dictionaries from the cloud once, and from then on reads the device's copy.</summary>
public sealed class LocalLocalizationRepository(ICloudStorage cloudStorage, ILocalStorage localStorage) : ILocalizationRepository
{
    const string LocalizationCurrentLanguageKey = "localization-current-language";
    const string LocalizationDicts = "localization-dictionaries";
    const Language DefaultLanguage = Language.English;

    IReadOnlyDictionary<string, string>? cacheDictionary;

    Maybe<Language> StoredLanguage => localStorage.GetString(LocalizationCurrentLanguageKey).ParseEnum<Language>();

    public bool IsUsingDefaultLanguage() => !StoredLanguage.HasValue;

    public Language CurrentLanguage() => StoredLanguage is { HasValue: true } stored ? stored.Value : GetDefaultLanguage();

    public void SetCurrentLanguage(Language language)
    {
        if (language != CurrentLanguage())
            cacheDictionary = null;
        localStorage.SetString(LocalizationCurrentLanguageKey, language.ToString());
    }

    public IObservable<IReadOnlyDictionary<string, string>> GetDict()
    {
        if (cacheDictionary is not null)
            return Observable.Return(cacheDictionary);

        var document = localStorage.GetString(LocalizationDicts) is { Length: > 0 } json
            ? Observable.Return(JsonConvert.DeserializeObject<LocalizationsDTO>(json))
            : cloudStorage.Fetch<LocalizationsDTO>(LocalizationDicts).Do(CacheJson);
        return document.Select(DtoToDomain).Select(RetrieveAndCacheCorrectDictionary);
    }

    static Language GetDefaultLanguage()
    {
        var language = PlatformServices.Current.Launch.SystemLanguage.ToDomain().OrElse(DefaultLanguage);
        Log.Info("get default language " + language);
        return language;
    }

    static List<LocalizationInfo> DtoToDomain(LocalizationsDTO document) =>
    [
        .. (document.infos ?? []).Where(ValidateLanguage).Select(info => new LocalizationInfo(
            info.language.ParseEnum<Language>().Value,
            (info.pairs ?? []).GroupBy(pair => pair.k).ToDictionary(same => same.Key, same => same.Last().v))),
    ];

    static bool ValidateLanguage(LocalizationInfoDTO info)
    {
        var isKnown = info.language.ParseEnum<Language>().HasValue;
        if (!isKnown)
            Log.Warning("wrong language : " + info.language);
        return isKnown;
    }

    void CacheJson(LocalizationsDTO document) => localStorage.SetString(LocalizationDicts, JsonConvert.SerializeObject(document));

    IReadOnlyDictionary<string, string> RetrieveAndCacheCorrectDictionary(List<LocalizationInfo> dictionaries)
    {
        var language = CurrentLanguage();
        return cacheDictionary = dictionaries.Find(info => info.Language == language)?.Pairs ?? new Dictionary<string, string>();
    }
}
