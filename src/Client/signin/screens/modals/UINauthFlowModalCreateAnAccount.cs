/*
 * Tells the player that there is no account and offers to create one. The create button raises
 * OnGoToCreateAccount, which the login screen answers by going to the register screen, and then
 * closes the modal; the back button only closes it.
 */
namespace Glimmerock.Signin.Screens.Modals;

/// <summary>Offers the register screen to someone whose identity has no account yet.</summary>
public sealed class UINauthFlowModalCreateAnAccount : AbstractUIPanel
{
    public event Action? OnGoToCreateAccount;

    public required Label txtTitle { get; init; }
    public required Label txtDescription { get; init; }
    public required Label txtBtnGoBack { get; init; }
    public required Label txtBtnCreateAccount { get; init; }

    public void PressGoToCreateAccount()
    {
        Guarded.Raise(OnGoToCreateAccount);
        Close();
    }

    public override void OnOpen()
    {
        language.SetTextByKey(txtTitle, LangKeys.NAUTH_YOU_NEED_TO_CREATE_ACCOUNT);
        language.SetTextByKey(txtDescription, LangKeys.NAUTH_ACCOUNT_DOES_NOT_EXIST);
        language.SetTextByKey(txtBtnGoBack, LangKeys.NAUTH_GO_BACK);
        language.SetTextByKey(txtBtnCreateAccount, LangKeys.NAUTH_LETS_CREATE_ONE);
    }
}
