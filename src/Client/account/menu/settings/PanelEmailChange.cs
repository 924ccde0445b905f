namespace Glimmerock.UI.EditAccount;

/// <summary>
/// Asks for a new address and the password, has a link mailed there, and confirms the change when that link reaches the game.
/// It listens for the link while it is closed, for as long as the account settings are open.
/// </summary>
public sealed class PanelEmailChange : AccountPanel
{
    const string ChangeEmailUrlPath = "/change-email";
    const string QueryRoot = "?userID=";

    // The mail's one-time code follows the user's id; without it the world won't confirm.
    const string CodeParameter = "&code=";

    /// <summary>Requested, and not yet confirmed.</summary>
    string newEmailProspect = "";
    Task? submission;

    public required PanelEmailCheck changeCheckPanel { get; init; }
    public required PanelEmailCheck resetCheckPanel { get; init; }
    public required PanelSuccess successPanel { get; init; }
    public required Button continueButton { get; init; }
    public required Button forgotPasswordButton { get; init; }
    public required Button backButton { get; init; }
    public required UIComponentInput emailInput { get; init; }
    public required UIComponentInput passwordInput { get; init; }

    static AppLinks Links => PlatformServices.Current.Links;
    static UserInformation User => Injection.Require<IGameData>().GetUserInformation();

    public void OnSubmit()
    {
        if (submission is not { IsCompleted: false })
            (submission = Submit()).Forget();
    }

    protected override void OnEnabled()
    {
        ClearInputs();
        backButton.AddListener(() => editAccountManager.ShowSection(EditAccountSections.Home));
        continueButton.AddListener(OnSubmit);
        forgotPasswordButton.AddListener(() =>
        {
            Close();
            resetCheckPanel.StartPasswordReset();
        });
    }

    protected override void OnDisabled()
    {
        Button.RemoveListenersOf(backButton, continueButton, forgotPasswordButton);
        Links.DynamicLinkReceived -= OnDynamicLink;
    }

    async Task Submit()
    {
        var password = passwordInput.GetPassword();
        var verdict = password == "" ? false : await BurguerMenuWebClient.CheckPassword(password);
        if (!IsRunning || !IsOpen)
            return;

        var isPasswordRight = verdict == true;
        if (!isPasswordRight)
        {
            var complaint = verdict is null ? LangKeys.AUTH_UNEXPECTED_ERROR : LangKeys.AUTH_WRONG_PASSWORD;
            passwordInput.SetError(Complaint(password, complaint));
        }

        var email = emailInput.value;
        var isEmailValid = AbstractAuthFlowScreen.IsValidEmail(email);
        emailInput.SetError(isEmailValid ? "" : Complaint(email, LangKeys.MAIN_ENTER_VALID_EMAIL));

        if (isPasswordRight && isEmailValid)
            await RequestChange(email, password);
    }

    string Complaint(string typed, string key) =>
        language.GetTextByKey(typed == "" ? LangKeys.COMMON_LABEL_FIELD_IS_REQUIRED : key);

    async Task RequestChange(string email, string password)
    {
        // A sign-in from long ago won't do for a new address: the password just typed signs in again, and the request goes
        // once more.
        var failure = await BurguerMenuWebClient.RequestChangeEmail(email);
        if (BurguerMenuWebClient.IsSignInTooOld(failure)
            && await BurguerMenuWebClient.Reauthenticate(Credential.Email(User.Email ?? "", password)))
            failure = await BurguerMenuWebClient.RequestChangeEmail(email);
        if (!IsRunning)
            return;

        // The player is told why nothing moved on: most often another account has the address.
        if (failure is not null)
        {
            var isInUse = failure.Contains("EMAIL_EXISTS", StringComparison.Ordinal);
            emailInput.SetError(language.GetTextByKey(isInUse ? LangKeys.AUTH_EMAIL_IN_USE : LangKeys.AUTH_UNEXPECTED_ERROR));
            return;
        }

        newEmailProspect = email;

        // However many requests were made, one link is confirmed once.
        Links.DynamicLinkReceived -= OnDynamicLink;
        Links.DynamicLinkReceived += OnDynamicLink;

        ClearInputs();
        Close();
        changeCheckPanel.Init(
            PanelEmailCheck.CheckEmailType.ChangeEmail, email, open: true, sendEmailNow: false, EditAccountSections.ChangeEmail);
    }

    void OnDynamicLink(Uri link)
    {
        if (CodeIn(link) is { } code)
            Confirm(code).Forget();
    }

    /// <summary>The code of a link that the world mailed to this player: on the world's own address, for this user.</summary>
    static string? CodeIn(Uri link)
    {
        var world = new Uri(Constants.ApiRoot);
        var start = $"{QueryRoot}{User.UserId}{CodeParameter}";
        var isOurs = link.Scheme == world.Scheme
            && string.Equals(link.Authority, world.Authority, StringComparison.OrdinalIgnoreCase)
            && link.AbsolutePath == ChangeEmailUrlPath && link.Query.StartsWith(start, StringComparison.Ordinal);
        return isOurs && link.Query[start.Length..] is { Length: > 0 } code && code.All(char.IsAsciiLetterOrDigit) ? code : null;
    }

    async Task Confirm(string code)
    {
        var (user, authState) = (User, Injection.Require<IAuthStateManager>());
        if (!await BurguerMenuWebClient.ConfirmEmailChangeAsync(code))
            return;

        user.SetEmail(newEmailProspect);
        authState.Email = newEmailProspect;
        changeCheckPanel.Close();
        successPanel.Open();
    }

    void ClearInputs()
    {
        emailInput.ClearInput();
        passwordInput.ClearPassword();
    }
}
