/*
 * Reacts to the view's events from construction on, with two sets of subscriptions. The outer one
 * follows the view's life; the inner one is filled by Present when the view is enabled, extended
 * by PresentHelp, and emptied by Hide when the view is disabled or asks to be hidden.
 */
namespace Glimmerock.Account.Menu;

/// <summary>Moves between the side menu's sections, and logs out.</summary>
public sealed class BurgerPresenter
{
    readonly IBurguerView view;
    readonly CompositeDisposable disposables = [];

    /// <summary>The subscriptions of one opening of the menu.</summary>
    readonly CompositeDisposable sectionDisposables = [];

    public BurgerPresenter(IBurguerView view)
    {
        this.view = view;
        // Held inside the outer set so that clearing that one, once the view is disposed of, drops
        // the button subscriptions too.
        disposables.Add(sectionDisposables);
        disposables.Add(view.OnEnabled.Subscribe(_ => Present()));
        disposables.Add(view.OnDisabled.Merge(view.OnHideView).Subscribe(_ => Hide()));
        disposables.Add(view.OnDisposeView.Subscribe(_ => disposables.Clear()));
    }

    void Present()
    {
        On(view.OnHelpButton, PresentHelp);
        On(view.OnEditAccountButton, () => view.ShowSection(BurgerSection.EditAccount));
        On(view.OnLogOutButton, LogOut);
        On(view.OnLogOutGuestButton, LogOut);
        view.ShowSection(BurgerSection.Menu);
    }

    void PresentHelp()
    {
        On(view.OnSupportButton, () => view.VisitExternalSectionUrl(HelpSections.Support));
        On(view.OnTermsButton, () => view.VisitExternalSectionUrl(HelpSections.TermsAndConditions));
        On(view.OnCodeOfConductButton, () => view.VisitExternalSectionUrl(HelpSections.CodeOfConduct));
        On(view.OnPrivacyPolicyButton, () => view.VisitExternalSectionUrl(HelpSections.PrivacyPolicy));
        view.ShowSection(BurgerSection.Help);
    }

    void Hide()
    {
        // Clear rather than Dispose: a disposed set would at once dispose of whatever the next
        // opening adds.
        sectionDisposables.Clear();
        view.HideSections();
    }

    void LogOut()
    {
        Hide();
        // Skipped when there is no current room; otherwise the room goes before the logout.
        CurrentRoom.Instance?.DestroyRoom();
        TavixUtils.Logout();
    }

    void On(IObservable<Unit> clicks, Action action) => sectionDisposables.Add(clicks.Subscribe(_ => action()));
}
