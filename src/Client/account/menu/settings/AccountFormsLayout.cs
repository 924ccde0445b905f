/*
 * Builds the two forms of the account settings that ask for a password. Both use Form for the
 * common page: badge, prompt, fields, an optional link and a button at the end. The password form
 * is two such pages in a section, the address form a single page inside a panel. The mail and
 * success panels come from the caller, since the reset panel serves both forms.
 */
namespace Glimmerock.Account.Menu.Settings;

/// <summary>The pages on which the password and the address are changed.</summary>
static class AccountFormsLayout
{
    public static SceneObject PasswordChange(PanelEmailCheck resetCheck, PanelSuccess success)
    {
        var current = LabelledInputLayout.Password("CurrentPassword", LangKeys.MAIN_OLD_PASSWORD,
            LangKeys.AUTH_ENTER_YOUR_PASSWORD);
        var forgot = ForgotLink();
        var first = Form("CurrentPasswordStep", LangKeys.MAIN_CHANGE_PASSWORD, "lock", LangKeys.MAIN_ENTER_CURRENT_PASSWORD,
            [current], forgot, out var check, out var firstBack);

        var fresh = LabelledInputLayout.Password("NewPassword", LangKeys.AUTH_NEW_PASSWORD);
        var confirmation = LabelledInputLayout.Password("ConfirmPassword", LangKeys.AUTH_CONFIRM_NEW_PASSWORD);
        var second = Form("NewPasswordStep", LangKeys.MAIN_CHANGE_PASSWORD, "lock", LangKeys.MAIN_ENTER_YOUR_NEW_PASSWORD,
            [fresh, confirmation], null, out var update, out var secondBack);

        // Just the first step is on within the section, so it opens by asking for the current
        // password. The section itself is inactive, unlike a panel made by Around, whose object
        // stays active.
        return Ui.Full("PasswordSection", first, second.Inactive()).Inactive().With(new ChangePasswordModal
        {
            currentPasswordStep = first,
            newPasswordStep = second,
            checkEmailPanel = resetCheck,
            successPanel = success,
            currentPasswordInput = current,
            newPasswordInput = fresh,
            confirmationInput = confirmation,
            checkButton = check,
            forgotButton = forgot,
            updateButton = update,
            backButtons = [firstBack, secondBack],
        });
    }

    public static PanelEmailChange EmailChange(PanelEmailCheck changeCheck, PanelEmailCheck resetCheck, PanelSuccess success)
    {
        var email = LabelledInputLayout.Text("NewEmail", LangKeys.MAIN_NEW_EMAIL, LangKeys.AUTH_EMAIL, "mail");
        var password = LabelledInputLayout.Password("YourPassword", LangKeys.MAIN_YOUR_PASSWORD,
            LangKeys.AUTH_ENTER_YOUR_PASSWORD);
        var forgot = ForgotLink();

        // The container must stay the first entry: initializers run in written order, and this one
        // assigns the two buttons used further down.
        return AccountSettingsLayout.Around(new PanelEmailChange
        {
            container = Form("EmailPage", LangKeys.MAIN_CHANGE_EMAIL, "mail", LangKeys.MAIN_ENTER_YOUR_NEW_EMAIL,
                [email, password], forgot, out var submit, out var back),
            changeCheckPanel = changeCheck,
            resetCheckPanel = resetCheck,
            successPanel = success,
            continueButton = submit,
            forgotPasswordButton = forgot,
            backButton = back,
            emailInput = email,
            passwordInput = password,
        });
    }

    static Button ForgotLink() => Ui.LinkButton("Forgot").Localized(LangKeys.AUTH_FORGOT);

    /// <summary>
    /// The buttons go back through out parameters, so the caller can hand them to the component
    /// that handles their clicks.
    /// </summary>
    static SceneObject Form(string name, string titleKey, string icon, string promptKey,
        UIComponentInput[] fields, Button? link, out Button submit, out Button back)
    {
        submit = Ui.PrimaryButton("Continue").Localized(LangKeys.COMMON_LABEL_CONTINUE).FillWidth();
        back = Ui.BackButton("FormBack");
        var badge = Ui.Patch("Disc", Palette.Inset, Shape.Pill).Size(88).Containing(Ui.Icon(icon, 48, Palette.Brand));
        var page = Drawer.Page(name, titleKey, null, [badge, Drawer.Headline(promptKey), .. fields]);
        // Added before the spacer and the button, so the link stands right under the fields.
        // Without a link the fields are followed by the spacer.
        if (link is not null)
            page.Containing(link);
        // The chain gets the same array that was laid out, so Enter follows the order seen on the
        // page.
        return page.Containing(Ui.Spacer(), submit).WithBack(back).With(LabelledInputLayout.Chain(submit, fields));
    }
}
