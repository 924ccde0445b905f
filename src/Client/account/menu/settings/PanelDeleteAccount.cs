namespace Glimmerock.Account.Menu.Settings;

/// <summary>
/// Asks before deleting the account. A deletion that fails says so, and leaves the question open. One from a sign-in long ago
/// signs in again first: with the password, which the page then asks for, or at the account's provider.
/// </summary>
public sealed class PanelDeleteAccount : AccountPanel
{
    bool isDeleting;

    static UserInformation User => Injection.Require<IGameData>().GetUserInformation();

    public required Button confirmButton { get; init; }
    public required Button cancelButton { get; init; }
    public required Button closeButton { get; init; }

    public required SceneObject picture { get; init; }

    /// <summary>Shown only when the deletion needs the password to sign in again.</summary>
    public required UIComponentInput passwordInput { get; init; }

    /// <summary>Shown while the last try has failed.</summary>
    public required SceneObject failure { get; init; }

    protected override void OnEnabled()
    {
        failure.SetActive(false);
        passwordInput.ClearPassword();
        passwordInput.SetError("");
        passwordInput.Owner.SetActive(false);
        picture.SetActive(true);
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
        failure.SetActive(false);
        var isDeleted = await Delete();
        isDeleting = false;
        if (isDeleted != true)
        {
            failure.SetActive(isDeleted == false);
            return;
        }

        authState.Email = "";

        // The socket client outlives the restart, and must not keep this room's handlers.
        CurrentRoom.Instance?.DestroyRoom();
        TavixUtils.Logout();
    }

    /// <summary>Whether the account is gone; nothing when the page asks the player for more, which is no failure.</summary>
    async Task<bool?> Delete()
    {
        if (passwordInput.Owner.IsActive && !await SignInAgainWithPassword())
            return null;

        var refusal = await BurguerMenuWebClient.Delete();
        if (!BurguerMenuWebClient.IsSignInTooOld(refusal) || Identity.Service.CurrentUser is not { } user)
            return refusal is null;

        if (user.Providers.Any(entry => entry.ProviderId == ProviderIds.Password))
        {
            // The picture makes room for the field.
            picture.SetActive(false);
            passwordInput.Owner.SetActive(true);
            passwordInput.SetInfo(language.GetTextByKey(LangKeys.MAIN_DELETE_ACCOUNT_SIGN_IN_AGAIN));
            return null;
        }

        // The provider's own page proves that it is the owner; closing it keeps the account.
        if (user.Providers is not [var provider, ..])
            return false;
        Credential credential;
        try
        {
            credential = await Identity.Service.AuthorizeOnWeb(provider.ProviderId);
        }
        catch (Exception failing) when (failing is OperationCanceledException or IdentityException)
        {
            return null;
        }

        return await BurguerMenuWebClient.Reauthenticate(credential) && await BurguerMenuWebClient.Delete() is null;
    }

    async Task<bool> SignInAgainWithPassword()
    {
        var password = passwordInput.GetPassword();
        if (password == "")
        {
            passwordInput.SetError(language.GetTextByKey(LangKeys.COMMON_LABEL_FIELD_IS_REQUIRED));
            return false;
        }

        if (await BurguerMenuWebClient.Reauthenticate(Credential.Email(User.Email ?? "", password)))
            return true;
        passwordInput.SetError(language.GetTextByKey(LangKeys.AUTH_WRONG_PASSWORD));
        return false;
    }
}
