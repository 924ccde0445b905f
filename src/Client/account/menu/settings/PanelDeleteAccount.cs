namespace Glimmerock.UI.EditAccount;

/// <summary>
/// Asks before deleting the account. A deletion that fails leaves the question open. One from a sign-in long ago signs in
/// again first: with the password, which the page then asks for, or at the account's provider.
/// </summary>
public sealed class PanelDeleteAccount : AccountPanel
{
    bool isDeleting;

    public required Button confirmButton { get; init; }
    public required Button cancelButton { get; init; }
    public required Button closeButton { get; init; }

    /// <summary>Shown only when the deletion needs the password to sign in again.</summary>
    public required UIComponentInput passwordInput { get; init; }

    protected override void OnEnabled()
    {
        passwordInput.ClearPassword();
        passwordInput.SetError("");
        passwordInput.Owner.SetActive(false);
        confirmButton.AddListener(() => TryDeleteAccount().Forget());
        cancelButton.AddListener(Exit);
        closeButton.AddListener(Exit);
    }

    protected override void OnDisabled() => Button.RemoveListenersOf(confirmButton, cancelButton, closeButton);

    async Task TryDeleteAccount()
    {
        if (isDeleting)
            return;

        var authState = Injection.Require<IAuthStateManager>();
        isDeleting = true;
        var isDeleted = await SignInIsRecent() && await BurguerMenuWebClient.DeleteAccount();
        isDeleting = false;
        if (!isDeleted)
            return;

        authState.Email = "";

        // The socket client outlives the restart, and must not keep this room's handlers.
        CurrentRoom.Instance?.DestroyRoom();
        TavixUtils.Logout();
    }

    async Task<bool> SignInIsRecent()
    {
        if (await BurguerMenuWebClient.IsSignInRecent())
            return true;
        if (Identity.Service.CurrentUser is not { } user)
            return false;

        if (user.Providers.All(entry => entry.ProviderId != ProviderIds.Password))
        {
            // The provider's own page proves it is the owner; closing it keeps the account.
            Credential credential;
            try
            {
                credential = await Identity.Service.AuthorizeOnWeb(user.Providers[0].ProviderId);
            }
            catch (Exception failure) when (failure is OperationCanceledException or IdentityException)
            {
                return false;
            }

            return await BurguerMenuWebClient.Reauthenticate(credential);
        }

        var password = passwordInput.GetPassword();
        if (!passwordInput.Owner.IsActive)
        {
            passwordInput.Owner.SetActive(true);
            passwordInput.SetInfo(language.GetTextByKey(LangKeys.MAIN_ENTER_CURRENT_PASSWORD));
            return false;
        }

        if (password == "")
        {
            passwordInput.SetError(language.GetTextByKey(LangKeys.COMMON_LABEL_FIELD_IS_REQUIRED));
            return false;
        }

        if (await BurguerMenuWebClient.Reauthenticate(Credential.Email(user.Email ?? "", password)))
            return true;
        passwordInput.SetError(language.GetTextByKey(LangKeys.AUTH_WRONG_PASSWORD));
        return false;
    }
}
