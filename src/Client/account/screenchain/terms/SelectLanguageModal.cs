/*
 * Lets the player pick a language from the ILanguageButton children, each of which leads to Choose
 * with its own key. Closing is announced through ViewClosed, on which TermsPresenter reloads the
 * terms.
 */
namespace Glimmerock.AuthFlow.Terms.View;

public interface ISelectLanguageView
{
    IObservable<Unit> ViewClosed { get; }

    void Show();
}

/// <summary>Switches the dictionaries' language to that of whichever of its buttons is pressed.</summary>
public sealed class SelectLanguageModal : Component, ISelectLanguageView
{
    readonly Subject<Unit> viewClosed = new();

    public TermsView? termsView { get; set; }
    public IObservable<Unit> ViewClosed => viewClosed;

    public void Show() => this.SetActive(true);

    protected override void OnCreated()
    {
        foreach (var button in this.AllInChildren<ILanguageButton>(includeInactive: true))
            button.OnCLick.Subscribe(_ => Choose(button.Key)).DisposeWith(this);
    }

    void Choose(string key)
    {
        // Must come first, since both SetWebView and the subscribers to ViewClosed read the
        // language afterwards.
        Injection.Require<SetLanguageKey>().Execute(key);
        Log.Info($"execute key {key}");
        termsView?.SetWebView();
        this.SetActive(false);
        viewClosed.OnNext(Unit.Default);
    }
}
