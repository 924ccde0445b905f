/*
 * On start the base class hooks the button, and each click reads the current amount, passes it
 * through the subclass's Change and writes the result back through the service, which stores it
 * and notifies observers.
 */
namespace Glimmerock.Userdata.Dormant.Currencies;

/// <summary>Changes a named currency at each click of the button on its object.</summary>
public abstract class CurrencyButton : Component
{
    public required string currencyName { get; init; }

    protected abstract int Change(int amount);

    protected override void OnStarted()
    {
        var currencies = Injection.Require<ICurrenciesService>();
        this.Require<Button>().AddListener(() => currencies[currencyName] = Change(currencies[currencyName]));
    }
}

public sealed class AddCurrencyButton : CurrencyButton
{
    protected override int Change(int amount) => amount + 1;
}

public sealed class ResetCurrencyButton : CurrencyButton
{
    protected override int Change(int amount) => 0;
}
