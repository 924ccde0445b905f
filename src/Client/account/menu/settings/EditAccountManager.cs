/*
 * Switches between the pages of the account settings by closing all of them and then opening the
 * one asked for. The buttons here and the back buttons of the pages both go through ShowSection,
 * so pages need not know of one another. Exit closes the pages first and then raises the static
 * OnExitSection, which leaves closing the surrounding menu to its listeners.
 */
namespace Glimmerock.UI.EditAccount;

/// <summary>The side menu's account settings: the list of entries, or one of the pages that they lead to.</summary>
public sealed class EditAccountManager : Component
{
    /// <summary>Asks the whole menu to close.</summary>
    public static event Action? OnExitSection;

    public required PanelLanguage panelLanguage { get; init; }
    public required PanelEmailChange panelEmailChange { get; init; }
    public required PanelEmailCheck panelForgotPassword { get; init; }
    public required PanelSuccess panelSuccess { get; init; }
    public required PanelDeleteAccount panelDeleteAccount { get; init; }
    public required SceneObject passwordSection { get; init; }
    public required SceneObject home { get; init; }
    public required Button emailChangeButton { get; init; }
    public required Button passwordButton { get; init; }
    public required Button deleteAccountButton { get; init; }
    public required Button closeButton { get; init; }

    public void ShowSection(EditAccountSections section)
    {
        // Closing everything first keeps two pages from showing together. A section without a case
        // below, such as None, therefore leaves all of them closed.
        CloseAllSections();
        switch (section)
        {
            case EditAccountSections.ChangePassword:
                passwordSection.SetActive(true);
                break;
            case EditAccountSections.ChangeEmail:
                panelEmailChange.Open();
                break;
            case EditAccountSections.Home:
                home.SetActive(true);
                break;
            case EditAccountSections.DeleteAccount:
                panelDeleteAccount.Open();
                break;
        }
    }

    public void CloseAllSections()
    {
        home.SetActive(false);
        panelLanguage.Close();
        passwordSection.SetActive(false);
        panelEmailChange.Close();
        panelForgotPassword.Close();
        panelSuccess.Close();
        // The address change has a success page of its own, held by its panel, which closing
        // panelEmailChange and panelSuccess is not relied on to cover. A new page must be added to
        // this list too, or it stays open behind the next one.
        panelEmailChange.successPanel.Close();
        panelDeleteAccount.Close();
    }

    public void Exit()
    {
        CloseAllSections();
        Guarded.Raise(OnExitSection);
    }

    protected override void OnEnabled()
    {
        // Enabling shows the list directly, without closing the other pages; Exit has closed them
        // when the settings were left that way.
        home.SetActive(true);
        passwordButton.AddListener(() => ShowSection(EditAccountSections.ChangePassword));
        emailChangeButton.AddListener(() => ShowSection(EditAccountSections.ChangeEmail));
        deleteAccountButton.AddListener(() => ShowSection(EditAccountSections.DeleteAccount));
        closeButton.AddListener(Exit);
    }

    protected override void OnDisabled() =>
        Button.RemoveListenersOf(passwordButton, emailChangeButton, deleteAccountButton, closeButton);
}
