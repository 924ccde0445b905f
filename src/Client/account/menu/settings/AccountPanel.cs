namespace Glimmerock.Account.Menu.Settings;

/// <summary>
/// A page of the account settings. Its object stays active while the section is; closing hides only its container.
/// </summary>
public abstract class AccountPanel : AbstractUIPanel
{
    protected EditAccountManager editAccountManager => this.RequireInParents<EditAccountManager>();

    /// <summary>Closes the panel, and with it the side menu.</summary>
    public void Exit()
    {
        Close();
        editAccountManager.Exit();
    }
}
