/*
 * Two-step password form with one step's objects visible at a time. CheckCurrentPassword sends the
 * typed password to the backend and, if it is right, keeps it in checkedPassword and shows the
 * second step. SubmitNewPassword then validates the new password and sends both. The result of the
 * update comes back through the static event OnPasswordUpdated, not from the call itself, so the
 * handler is attached just before the request and detached on the answer or on closing.
 * canUpdatePassword blocks a submit outside the second step or while an update is under way.
 */
namespace Glimmerock.BurguerMenu.ChangePassword;

/// <summary>Changes the password in two steps: the current one, which the backend checks, and then the new one twice.</summary>
public sealed class ChangePasswordModal : Component
{
    readonly PasswordValidator passwordValidator = new();
    /// <summary>
    /// These English texts serve only until OnStarted replaces them with the ones for the language
    /// in use.
    /// </summary>
    string WrongPassword =
        "Wrong password", PasswordsDoNotMatch = "Passwords do not match", FieldIsRequired = "Field is required",
        Unexpected = "Something went wrong. Please try again.";
    string checkedPassword = "";
    bool canUpdatePassword;

    /// <summary>Goes up with every check and every closing, so that an answer which is no longer wanted can be told.</summary>
    int latestCheck;

    public required SceneObject currentPasswordStep { get; init; }
    public required SceneObject newPasswordStep { get; init; }
    public required PanelEmailCheck checkEmailPanel { get; init; }
    public required PanelSuccess successPanel { get; init; }
    public required UIComponentInput currentPasswordInput { get; init; }
    public required UIComponentInput newPasswordInput { get; init; }
    public required UIComponentInput confirmationInput { get; init; }
    public required Button checkButton { get; init; }
    public required Button forgotButton { get; init; }
    public required Button updateButton { get; init; }
    public required IReadOnlyList<Button> backButtons { get; init; }

    protected override void OnStarted()
    {
        var language = Injection.Require<ILanguage>();
        WrongPassword = language.GetTextByKey(LangKeys.AUTH_WRONG_PASSWORD);
        Unexpected = language.GetTextByKey(LangKeys.AUTH_UNEXPECTED_ERROR);
        PasswordsDoNotMatch = language.GetTextByKey(LangKeys.MAIN_PASSWORDS_DONT_MATCH);
        FieldIsRequired = language.GetTextByKey(LangKeys.COMMON_LABEL_FIELD_IS_REQUIRED);
    }

    protected override void OnEnabled()
    {
        foreach (var back in backButtons)
            back.AddListener(() => this.RequireInParents<EditAccountManager>().ShowSection(EditAccountSections.Home));
        checkButton.AddListener(() => CheckCurrentPassword().Forget());
        forgotButton.AddListener(ForgotPassword);
        updateButton.AddListener(SubmitNewPassword);

        // Only this field is cleared here, since ShowStep clears the other two.
        Clear(currentPasswordInput);
        ShowStep(isSecond: false);
    }

    protected override void OnDisabled()
    {
        latestCheck++;
        checkedPassword = "";
        // The event is static, so a handler left attached would keep this modal reachable and let
        // a late answer act on a closed page.
        BurguerMenuWebClient.OnPasswordUpdated -= OnPasswordUpdated;
        Button.RemoveListenersOf([checkButton, forgotButton, updateButton, .. backButtons]);
    }

    static void Clear(UIComponentInput input)
    {
        input.ClearPassword();
        input.SetError("");
    }

    void ShowStep(bool isSecond)
    {
        Clear(newPasswordInput);
        Clear(confirmationInput);
        currentPasswordStep.SetActive(!isSecond);
        newPasswordStep.SetActive(isSecond);
        canUpdatePassword = isSecond;
    }

    async Task CheckCurrentPassword()
    {
        // The number is taken before the wait. If the button is pressed twice, the checks get 1
        // and 2; when the answer to 1 arrives, latestCheck is 2 and that answer is dropped.
        var (password, check) = (currentPasswordInput.GetPassword(), ++latestCheck);
        var isRight = await BurguerMenuWebClient.CheckPassword(password);
        if (check != latestCheck)
            return;

        // The verdict has three values: true moves on, false means a wrong password, and null
        // means that no verdict was reached, which shows the general error.
        if (isRight != true)
        {
            currentPasswordInput.SetError(isRight is null ? Unexpected : WrongPassword);
            return;
        }

        // Keeps the value that was checked, as the field may have been edited during the wait.
        checkedPassword = password;
        ShowStep(isSecond: true);
    }

    void SubmitNewPassword()
    {
        if (!canUpdatePassword)
            return;

        var (password, confirmation) = (newPasswordInput.GetPassword(), confirmationInput.GetPassword());
        if (passwordValidator.Validate(password) is (false, var complaint))
        {
            newPasswordInput.SetError(complaint);
            return;
        }

        if (confirmation != password)
        {
            // By now the new password has passed validation, so an empty confirmation is reported
            // as missing and any other difference as a mismatch.
            confirmationInput.SetError(confirmation == "" ? FieldIsRequired : PasswordsDoNotMatch);
            return;
        }

        // Closed before the request goes out, so a second press can neither send it again nor
        // attach the handler twice. OnPasswordUpdated opens it again.
        canUpdatePassword = false;
        BurguerMenuWebClient.OnPasswordUpdated += OnPasswordUpdated;
        BurguerMenuWebClient.UpdatePassword(checkedPassword, password);
    }

    void OnPasswordUpdated(bool isUpdated)
    {
        canUpdatePassword = true;
        BurguerMenuWebClient.OnPasswordUpdated -= OnPasswordUpdated;
        if (!isUpdated)
        {
            newPasswordInput.SetError(Unexpected);
            return;
        }

        successPanel.Open();
        newPasswordStep.SetActive(false);
    }

    void ForgotPassword()
    {
        // Makes a check still under way stale, or its answer could open the second step over the
        // reset page.
        latestCheck++;
        currentPasswordStep.SetActive(false);
        checkEmailPanel.StartPasswordReset();
    }
}
