/*
 * Registers the device-backed repository and the reactive service on top of it, which the currency
 * components require from Injection.
 */
namespace Glimmerock.Userdata.Dormant.Currencies;

/// <summary>Registers the named currencies.</summary>
public sealed class CurrenciesModule : IModule
{
    public void Init()
    {
        Injection.Register<ICurrencyRepository, LocalCurrencyRepository>();
        Injection.Register<ICurrenciesService, ReactiveCurrenciesService>();
    }
}
