/*
 * Reads go to the repository. A write goes there first and then to a ReactiveProperty, of which
 * there is one per name, created on demand and shared by that name's observers.
 */
namespace Glimmerock.Userdata.Dormant.Currencies;

/// <inheritdoc/>
public sealed class ReactiveCurrenciesService(ICurrencyRepository currencyRepository) : ICurrenciesService
{
    readonly Dictionary<string, ReactiveProperty<int>> properties = [];

    public int this[string currencyName]
    {
        get => currencyRepository[currencyName];
        set
        {
            currencyRepository[currencyName] = value;
            GetProperty(currencyName).Value = value;
        }
    }

    public IObservable<int> OnCurrencyChange(string currencyName) => GetProperty(currencyName);

    ReactiveProperty<int> GetProperty(string currencyName)
    {
        // Seeded from the repository, so a first subscriber receives the stored amount.
        if (!properties.TryGetValue(currencyName, out var property))
            properties[currencyName] = property = new ReactiveProperty<int>(currencyRepository[currencyName]);
        return property;
    }
}
