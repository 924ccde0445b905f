namespace Glimmerock.UI.EditAccount;

/// <summary>"Check your e-mail": shows where a mail went, and offers to send it again.</summary>
public sealed class PanelEmailCheck : AccountPanel
{
    string email = "";
    bool isReady;
    CheckEmailType type = CheckEmailType.None;
    EditAccountSections returnToSection = EditAccountSections.None;

    public enum CheckEmailType
    {
        ChangeEmail,
        ResetPassword,
        None,
    }

    public required Button closeButton { get; init; }
    public required Button backButton { get; init; }
    public required Button resendButton { get; init; }
    public required Label emailText { get; init; }

    /// <summary>Shown while the last mail that was asked for could not be sent.</summary>
    public required SceneObject failure { get; init; }

    /// <param name="editAccountSections">Where the back button leads.</param>
    public void Init(CheckEmailType type, string emailToSend, bool open, bool sendEmailNow,
        EditAccountSections editAccountSections)
    {
        resendButton.RemoveAllListeners();
        email = emailText.Text = emailToSend;
        failure.SetActive(false);
        (isReady, this.type, returnToSection) = (true, type, editAccountSections);
        if (open)
            Open();
        if (type == CheckEmailType.None)
            return;

        resendButton.AddListener(Send);
        if (sendEmailNow)
            Send();
    }

    /// <summary>Mails a reset link to the account's address. The game restarts once the reset is done.</summary>
    public void StartPasswordReset()
    {
        var address = Injection.Require<IGameData>().GetUserInformation().Email ?? "";
        Init(CheckEmailType.ResetPassword, address, open: true, sendEmailNow: true, EditAccountSections.None);
        AuthStateChangeManager.Instance.SubscribeOnAuthStateChange();
    }

    protected override void OnEnabled()
    {
        backButton.AddListener(Back);
        closeButton.AddListener(Exit);
    }

    protected override void OnDisabled()
    {
        email = emailText.Text = "";
        (isReady, type, returnToSection) = (false, CheckEmailType.None, EditAccountSections.None);
        Button.RemoveListenersOf(resendButton, backButton, closeButton);
    }

    void Send()
    {
        var isChange = type == CheckEmailType.ChangeEmail;
        if (!isReady)
            Log.Error(isChange ? language.GetTextByKey(LangKeys.MAIN_ENTER_VALID_EMAIL) : "No valid email provided");
        else if (isChange)
            Tell(email, BurguerMenuWebClient.RequestChangeEmailAsync).Forget();
        else
            Tell(email, TavixUtils.SendEmailResetPassword).Forget();
    }

    /// <summary>Says so while the page still shows the address, should the mail not go.</summary>
    async Task Tell(string address, Func<string, Task<bool>> send)
    {
        failure.SetActive(false);
        var isSent = await send(address);
        if (IsRunning && address == email)
            failure.SetActive(!isSent);
    }

    void Back()
    {
        if (returnToSection == EditAccountSections.ChangeEmail)
            editAccountManager.ShowSection(EditAccountSections.ChangeEmail);
        Close();
    }
}
