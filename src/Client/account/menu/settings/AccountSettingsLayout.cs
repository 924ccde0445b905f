/*
 * Builds the account section: a sheet with four tiles, and above it the pages for language,
 * password, address and deletion, with the mail and success panels. Build makes the shared panels
 * first, because the forms and the manager are given the same instances. It then fills an
 * EditAccountManager and stacks everything in one inactive object. Pages made through Around sit
 * on objects that stay active, with just their container hidden. The column of tiles and two of
 * its lines go out as Entries, for BurguerView to rescale.
 */
namespace Glimmerock.Account.Menu.Settings;

/// <summary>The account settings: four tiles, and the pages that open over them.</summary>
static class AccountSettingsLayout
{
    public static EditAccountManager Build(out Entries entries)
    {
        // The lines of language and deletion are kept because these two tiles remain for an
        // account without a password; the other two tiles are then hidden whole, so their lines
        // are discarded.
        var language = Tile("Language", "globe", Palette.Gems, LangKeys.MAIN_CHANGE_LANGUAGE, out var languageLine);
        var password = Tile("Password", "lock", Palette.Brand, LangKeys.MAIN_CHANGE_PASSWORD, out _);
        var email = Tile("Email", "mail", Palette.Accent, LangKeys.MAIN_CHANGE_EMAIL, out _);
        var delete = Tile("DeleteAccount", "trash", Palette.Warn, LangKeys.MAIN_DELETE_ACCOUNT, out var deleteLine);
        var home = Ui.Column(Ui.Row(language, password), Ui.Row(email, delete)).Named("AccountHome")
            .Anchor(Anchors.Center, 0, -32);
        entries = new Entries(home, languageLine, deleteLine);

        // Going back from a reset mail shows no page at all, so the way out and a picture lie under the tiles.
        var emblem = Ui.Picture("ui/mail_sent").Anchor(Anchors.Center, 0, -32);
        // The background hides the emblem behind the tiles; without it the picture would show
        // through the gaps between them.
        home.With(new Shape { Color = Palette.Panel });
        // The emblem comes before the tiles so that it lies beneath them, and both have the same
        // anchor, so it appears in their place once they are hidden.
        var sheet = Drawer.Page("AccountSheet", LangKeys.MAIN_EDIT_ACCOUNT, Ui.CloseButton("CloseAccount").As(out var close),
            emblem, home);

        // One panel serves three users: the password form, the address form and the manager's own
        // forgotten-password entry. The next one belongs to the address form alone.
        var resetCheck = CheckPanel("ResetCheck", LangKeys.AUTH_CLICK_ON_THE_LINK);
        var changeCheck = CheckPanel("ChangeCheck", LangKeys.MAIN_CLICK_ON_LINK_TO_CONFIRM);
        var passwordChanged =
            SuccessPanel("PasswordChanged", LangKeys.MAIN_CHANGE_PASSWORD,
                LangKeys.MAIN_YOUVE_SUCCESSFULLY_CHANGED_YOUR_PASSWORD);
        var emailChanged =
            SuccessPanel("EmailChanged", LangKeys.MAIN_CHANGE_EMAIL, LangKeys.MAIN_YOUVE_SUCCESSFULLY_CHANGED_YOUR_EMAIL);

        var manager = new EditAccountManager
        {
            home = home,
            closeButton = close,
            passwordButton = password,
            emailChangeButton = email,
            deleteAccountButton = delete,
            panelLanguage = LanguagePanel(home),
            passwordSection = AccountFormsLayout.PasswordChange(resetCheck, passwordChanged),
            panelEmailChange = AccountFormsLayout.EmailChange(changeCheck, resetCheck, emailChanged),
            panelDeleteAccount = DeletePanel(),
            panelForgotPassword = resetCheck,
            panelSuccess = passwordChanged,
        };
        // The manager is not given the language tile, so its click is bound here, after the
        // initializer above has made the panel.
        language.OnClick(manager.panelLanguage.Open);

        // The sheet comes first and lies lowest. The mail and success panels come last, so they
        // cover the form that leads to them.
        return Ui.Full("AccountSection",
                sheet, manager.panelLanguage, manager.passwordSection, manager.panelEmailChange, manager.panelDeleteAccount,
                resetCheck, changeCheck, passwordChanged, emailChanged)
            .Inactive().Add(manager);
    }

    /// <summary>Puts a panel on an object that stays active, around its hidden page.</summary>
    public static T Around<T>(T panel) where T : AccountPanel =>
        panel.OnObject(typeof(T).Name, panel.container.Inactive()).Stretch();

    static Button Tile(string name, string icon, Color color, string captionKey, out SceneObject line)
    {
        // Handed out because the view narrows it when the tiles grow.
        line = Ui.Divider().Width(120).Owner;
        // Two tiles of 208 take 416 of the drawer's 480, which leaves 64 for the gap and the
        // edges. The disc lets clicks through, so a press on the icon reaches the tile.
        return Ui.Tile(
                Ui.Patch("Disc", color, Shape.Pill).Size(72).ClickThrough().Containing(Ui.Icon(icon, 40, Color.White)),
                line,
                Ui.Label("Caption", "", 20, FontWeight.SemiBold, Palette.Ink).Localized(captionKey).FillWidth().Height(56))
            .Size(208, 184).Pressable(name);
    }

    static PanelLanguage LanguagePanel(SceneObject home)
    {
        // Starts empty; the panel receives it as its scroll content, along with the means to make
        // rows.
        var rows = Ui.Column().Named("Languages");
        var page = Drawer.Page("LanguagePage", LangKeys.AUTH_SELECT_LANGUAGE, null,
                Ui.Icon("globe", 112, Palette.Gems), Ui.Scroll("List", rows))
            .Spacing(24).WithBack(Ui.BackButton("LanguageBack").As(out var back));
        // The template is given the LanguageRow method, not a finished row, so each call yields a
        // separate row with its own label, button and mark.
        var panel =
            Around(new PanelLanguage { container = page, scrollContent = rows, menu = home, itemTemplate = new(LanguageRow) });
        // PanelLanguage is not handed this button, so its click is bound here, once the panel
        // exists.
        back.OnClick(panel.Close);
        return panel;
    }

    static ItemLanguage LanguageRow()
    {
        var text = Ui.Label("Caption", "?", 20, FontWeight.SemiBold, Palette.Ink).OneLine().Left();
        var mark = Ui.Icon("check", 28, Palette.Go).Owner;
        var button = Ui.Strip(text, mark).Height(64).Pressable("LanguageRow");
        // The component sits on the button's own object and holds the row's parts, so one row can
        // be filled and marked without searching its children.
        return button.Owner.Add(new ItemLanguage { text = text, button = button, currentMark = mark });
    }

    /// <summary>
    /// The container is built first because it yields the three buttons named after it. Keeping the
    /// account has the primary button and counts as cancelling; deleting has the danger style below
    /// it.
    /// </summary>
    static PanelDeleteAccount DeletePanel() => Around(new PanelDeleteAccount
    {
        container = Drawer.Page("DeletePage", LangKeys.MAIN_DELETE_ACCOUNT, Ui.CloseButton("CloseDelete").As(out var close),
            Ui.Picture("ui/oops"),
            Drawer.Headline(LangKeys.MAIN_ARE_YOU_SURE_DELETE_ACCOUNT),
            Drawer.Paragraph(LangKeys.MAIN_DELETE_ACCOUNT_WARNING),
            Ui.Spacer(),
            Ui.PrimaryButton("KeepAccount").Localized(LangKeys.MAIN_NO_KEEP_ACCOUNT).FillWidth().As(out var keep),
            Ui.DangerButton("ConfirmDelete", "trash").Localized(LangKeys.MAIN_YES_DELETE).FillWidth().As(out var confirm)),
        confirmButton = confirm,
        cancelButton = keep,
        closeButton = close,
    });

    /// <summary>
    /// Both mail panels share this page and differ in their name and the paragraph on the next
    /// step. The address label has no text here and goes to the panel as emailText.
    /// </summary>
    static PanelEmailCheck CheckPanel(string name, string nextStepKey) => Around(new PanelEmailCheck
    {
        container = Drawer.Page(name, LangKeys.AUTH_CHECK_YOUR_EMAIL, Ui.CloseButton("CloseCheck").As(out var close),
                Ui.Picture("ui/mail_sent"),
                Drawer.Paragraph(LangKeys.AUTH_SENT_RECOVER_EMAIL_TO),
                Ui.Inset(Ui.Text().Named("Address").Bold().Literal().OneLine().FillWidth().As(out var address)).FillWidth(),
                Drawer.Paragraph(nextStepKey),
                Ui.Spacer(),
                Ui.Note().Localized(LangKeys.AUTH_EMAIL_DIDNT_ARRIVE),
                Ui.BrandButton("Resend", "refresh").Localized(LangKeys.AUTH_RESEND).FillWidth().As(out var resend))
            .WithBack(Ui.BackButton("CheckBack").As(out var back)),
        closeButton = close,
        backButton = back,
        resendButton = resend,
        emailText = address,
    });

    /// <summary>
    /// The name, title and news vary between uses. The spacers on either side hold the picture and
    /// news midway between the title and the button.
    /// </summary>
    static PanelSuccess SuccessPanel(string name, string titleKey, string newsKey) => Around(new PanelSuccess
    {
        container = Drawer.Page(name, titleKey, Ui.CloseButton("CloseSuccess").As(out var close),
            Ui.Spacer(), Ui.Picture("ui/success", 320, 240), Drawer.Headline(newsKey), Ui.Spacer(),
            Ui.PrimaryButton("GoPlay", "play").Localized(LangKeys.MAIN_GO_TO_PLAY).FillWidth().As(out var ok)),
        okButton = ok,
        closeButton = close,
    });

    /// <summary>What the side menu rescales for an account that has no address.</summary>
    public sealed record Entries(SceneObject Content, SceneObject LanguageLine, SceneObject DeleteLine);
}
