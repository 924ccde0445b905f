namespace Glimmerock.Account.Menu;

/// <summary>The side menu, as its presenter sees it.</summary>
public interface IBurguerView : IPresentable
{
    /// <summary>Heard at once, unlike <see cref="IPresentable.OnShowView"/>.</summary>
    IObservable<Unit> OnEnabled { get; }

    IObservable<Unit> OnHelpButton { get; }
    IObservable<Unit> OnLogOutButton { get; }

    /// <summary>A guest has confirmed that the account may be lost.</summary>
    IObservable<Unit> OnLogOutGuestButton { get; }

    IObservable<Unit> OnSupportButton { get; }
    IObservable<Unit> OnTermsButton { get; }
    IObservable<Unit> OnCodeOfConductButton { get; }
    IObservable<Unit> OnPrivacyPolicyButton { get; }
    IObservable<Unit> OnEditAccountButton { get; }
    IObservable<Unit> OnDisabled { get; }

    void ShowSection(BurgerSection section);

    void HideSections();

    void VisitExternalSectionUrl(HelpSections key);
}
