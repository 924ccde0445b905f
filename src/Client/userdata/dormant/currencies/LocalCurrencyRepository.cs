/*
 * The constructor loads the stored text into a dictionary. Reads are answered from that memory
 * alone, while each write updates it, rewrites the whole text and saves.
 */
using Newtonsoft.Json;

namespace Glimmerock.Userdata.Dormant.Currencies;

/// <summary>Keeps every amount in one JSON text on the device, and saves at each change.</summary>
public sealed class LocalCurrencyRepository : ICurrencyRepository
{
    const string CurrenciesRepoKey = "__currencies__repo";

    readonly Dictionary<string, int> currencies = [];

    public LocalCurrencyRepository()
    {
        // A null result or a null list counts as empty. If a label occurs twice, the last count
        // wins.
        foreach (var currency in Json.Deserialize<CurrenciesDTO>(KeyValueStore.Device.GetString(CurrenciesRepoKey))?.currencies
            ?? [])
            currencies[currency.label] = currency.count;
    }

    public int this[string currencyName]
    {
        get => currencies.GetValueOrDefault(currencyName);
        set
        {
            currencies[currencyName] = value;
            var stored = new CurrenciesDTO([.. currencies.Select(currency => new CurrencyDTO(currency.Value, currency.Key))]);
            KeyValueStore.Device.SetString(CurrenciesRepoKey, JsonConvert.SerializeObject(stored));
            KeyValueStore.Device.Save();
        }
    }

    /// <summary>
    /// The parameter names of both records are the JSON keys, so renaming one would orphan amounts
    /// already stored on devices.
    /// </summary>
    sealed record CurrenciesDTO(List<CurrencyDTO> currencies);

    sealed record CurrencyDTO(int count, string label);
}
