namespace Glimmerock.Userdata.Dormant.Currencies;

/// <summary>Amounts by name, kept on the device. Gems and gold are not among them: those live in the user record.</summary>
public interface ICurrenciesService
{
    int this[string currencyName] { get; set; }

    /// <summary>The amount now, and then every different one.</summary>
    IObservable<int> OnCurrencyChange(string currencyName);
}

/// <summary>Stores the amounts. One that was never set is 0.</summary>
public interface ICurrencyRepository
{
    int this[string currencyName] { get; set; }
}
