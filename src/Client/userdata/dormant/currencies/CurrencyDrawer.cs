/*
 * Ties the label to one currency from the component's start, with updates moved to the main
 * thread.
 */
namespace Glimmerock.Userdata.Dormant.Currencies;

/// <summary>Shows the amount of one named currency.</summary>
public sealed class CurrencyDrawer : Component
{
    public required Label label { get; init; }
    public required string currencyName { get; init; }

    protected override void OnStarted()
    {
        var currenciesService = Injection.Require<ICurrenciesService>();
        currenciesService.OnCurrencyChange(currencyName).ObserveOnMainThread().Subscribe(Show).DisposeWith(this);
        // Fills the label at once, without depending on when the main thread delivers the first
        // notification.
        Show(currenciesService[currencyName]);
    }

    void Show(int amount) => label.Text = $"{amount}";
}
