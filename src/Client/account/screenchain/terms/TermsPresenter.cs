/*
 * Connects the terms screen to the terms service, the language choice and the exit to the next
 * view. LoadTerms runs on presenting and again whenever the language picker closes.
 */
using Glimmerock.AuthFlow.Terms.View;

namespace Glimmerock.AuthFlow.Terms.Presentation;

/// <summary>
/// Records the player's acceptance on the device. The terms can be accepted even when the backend does not send them.
/// </summary>
public sealed class TermsPresenter(
    ITermsView view, GetLanguageKey getLanguageKey, IViewManager viewManager, SetTermsAccepted setTermsAccepted,
        ITermsService termsService)
    : ChainPresenter(view)
{
    readonly ITermsView view = view;

    protected override void Present()
    {
        LoadTerms();
        On(view.OnSelectLanguageModalClose, LoadTerms);
        On(view.OnShowSelectLanguage, view.ShowSelectLanguage);
        On(view.OnAccept, () =>
        {
            setTermsAccepted.Execute();
            view.CloseWebView();
            viewManager.GetOut(ChainPorts.NextView);
        });
    }

    void LoadTerms()
    {
        view.SetLoadingPanelActive(true);
        // Read once per load, so the label shown matches the language that was requested.
        var key = getLanguageKey.Execute();
        // FirstAsync turns an empty result into an error, so that case also ends the loading
        // state. On success the view ends it in SetTermsAndConditions.
        showing.Add(termsService.GetTerms(key).FirstAsync().Subscribe(
            terms =>
            {
                Log.Info($"{terms.Title}, {terms.Content}");
                view.SetLanguageKey(key);
                view.SetTitle(terms.Title);
                view.SetTermsAndConditions(terms.Content);
            },
            _ => view.SetLoadingPanelActive(false)));
    }
}
