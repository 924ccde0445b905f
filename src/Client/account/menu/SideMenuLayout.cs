/*
 * Builds the whole side menu as one inactive object. Build makes the controls and pages first,
 * hands them to a new BurguerView, and then binds the clicks that need the view's methods. Clicks
 * it does not bind, such as help, support and log-out, leave through the view's observables or are
 * handled by the section's own manager. The helpers make the parts: the sound switches, the help
 * section, the guest's dialog and the web page frame.
 */
namespace Glimmerock.Account.Menu;

/// <summary>
/// The side menu, closed: its main and help sections, the guest's log-out question and the frame of the help pages.
/// </summary>
static class SideMenuLayout
{
    public static BurguerView Build()
    {
        // Two fixed pictures of a switch, not one that moves. Both lie in the sound strip, and the
        // view's ShowSound turns on the one that matches.
        var (soundOn, soundOff) = (Switch("SoundOn", "sound_on", isOn: true), Switch("SoundOff", "sound_off", isOn: false));
        // Left empty and without a key, because ShowSound sets the text that fits the state of the
        // sound.
        var soundLabel = Ui.Label("Caption", "", 20, FontWeight.SemiBold, Palette.Ink).OneLine().Left();
        var sound = Ui.Strip(Ui.Icon("sound_on", 28, Palette.Brand), soundLabel, soundOn, soundOff).Height(60).Pressable("Sound");
        var unsaved = Ui.Text().Named("Unsaved").Localized(LangKeys.SETTINGS_NOT_SAVED).Tint(Palette.Warn).FillWidth();
        var help = Ui.MenuButton("Help", "help").Localized(LangKeys.MAIN_HELP);
        var account = Ui.MenuButton("Account", "user").Localized(LangKeys.MAIN_EDIT_ACCOUNT);
        var register = Ui.PrimaryButton("Register", "star").Localized(LangKeys.NAUTH_REGISTER).FillWidth();
        // Alike to the eye, but the plain one reports straight to the view's observable while the
        // guest's opens a dialog first. ApplyGuestLayout shows one of the two.
        var (logOut, guestLogOut) = (LogOutButton("LogOut"), LogOutButton("GuestLogOut"));
        var main = Drawer.Page("MainSection", LangKeys.MAIN_MENU, Ui.CloseButton("CloseMenu").As(out var close),
                Ui.Picture("ui/welcome", 256, 192), sound, unsaved.Owner.Inactive(), help, account, Ui.Spacer(), register, logOut,
                guestLogOut)
            .With(new MainMenuManager { closeButton = close }).Inactive();

        var support = Ui.MenuButton("Support", "help").Localized(LangKeys.MAIN_SUPPORT);
        var terms = Ui.MenuButton("Terms", "document").Localized(LangKeys.AUTH_TERMS_AND_CONDITIONS);
        var conduct = Ui.MenuButton("Conduct", "heart").Localized(LangKeys.HAMBURGER_CODE_OF_CONDUCT);
        var privacy = Ui.MenuButton("Privacy", "shield").Localized(LangKeys.HAMBURGER_PRIVACY);
        var helpSection = HelpSection(support, terms, conduct, privacy);

        var settings = AccountSettingsLayout.Build(out var entries);
        var guestDialog = GuestDialog(out var keepAccount, out var loseAccount);
        // The frame is not among the view's sections, so a change of section leaves an open page
        // alone; CloseWebView hides it.
        var pageFrame = PageFrame(out var webView, out var closePage);
        // The blank sheet has the size and place of the real pages, so the drawer stays visible
        // while one page gives way to another.
        var blocker = Ui.Modal("ScreenBlocker", Drawer.Blank());

        var view = new BurguerView
        {
            webView = webView,
            webViewContainer = pageFrame,
            closeWebViewButton = closePage,
            screenBlocker = blocker,
            helpButton = help,
            editAccountButton = account,
            registerButton = register,
            logOutButton = logOut,
            logoutGuest = guestLogOut,
            logoutGuestModal = loseAccount,
            supportButton = support,
            termsButton = terms,
            codeOfConduct = conduct,
            privacyPolicy = privacy,
            soundOnGraphic = soundOn,
            soundOffGraphic = soundOff,
            soundLabel = soundLabel,
            unsavedNotice = unsaved,
            menuSection = main,
            helpSection = helpSection,
            editSection = settings.Owner,
            ChangePassword = settings.passwordButton.Owner,
            ChangeEmail = settings.emailChangeButton.Owner,
            EditAccountContent = entries.Content,
            ThinLineLanguage = entries.LanguageLine,
            ThinLineDeleteAccount = entries.DeleteLine,
            sections = [main, helpSection, settings.Owner, guestDialog],
        };
        // A press anywhere on the strip toggles the sound, since the switches in it let clicks
        // through.
        sound.OnClick(view.ToggleSound);
        register.OnClick(view.LinkProvider);
        keepAccount.OnClick(view.LinkProvider);
        // Opens over the main section without hiding it, so closing the dialog brings the guest
        // back to the menu.
        guestLogOut.OnClick(() => guestDialog.SetActive(true));
        closePage.OnClick(view.CloseWebView);

        // Later children lie over earlier ones: the blocker must come first to stay behind the
        // pages, the dialog after the main section it covers, and the page frame last, above the
        // help section that opens it.
        return Ui.Full("BurguerMenu", blocker, main, helpSection, settings, guestDialog, pageFrame).Inactive().Add(view);
    }

    static Button LogOutButton(string name) => Ui.QuietButton(name, "logout").Localized(LangKeys.QUICKPLAY_LOGOUT).FillWidth();

    static SceneObject Switch(string name, string icon, bool isOn)
    {
        var color = isOn ? Palette.Go : Palette.Disabled;
        // The knob is 28 high in a track of 34, which leaves 3 above and below, the same as the 3
        // at its side. The offset is negative at the right edge because it leads inward: the knob
        // starts at 3 when off and at 64 - 28 - 3 = 33 when on.
        var knob = Ui.Patch("Knob", Color.White, Shape.Pill).Size(28).Containing(Ui.Icon(icon, 18, color.Darker()));
        return Ui.Patch(name, color, Shape.Pill).Size(64, 34).ClickThrough()
            .Containing(isOn ? knob.Anchor(Anchors.Right, -3) : knob.Anchor(Anchors.Left, 3)).Owner;
    }

    static SceneObject HelpSection(params Button[] pages)
    {
        var aboutButton = Ui.MenuButton("About", "info").Localized(LangKeys.MAIN_ABOUT);
        // The given pages keep their order between the picture and the About entry. This panel
        // need not be hidden here, as HelpMenuManager sets both panels when the section is
        // activated.
        var home = Drawer.Page("HelpHome", LangKeys.MAIN_HELP, Ui.CloseButton("CloseHelp").As(out var close),
            [Ui.Picture("ui/consent", 224, 168), .. pages, aboutButton]);

        var credits = Ui.BrandButton("Credits", "star").Localized(LangKeys.MAIN_CREDITS_URL);
        // Made ahead of its page, because the page takes in its version label and binds the
        // credits button to its method. The same instance is then attached to the page.
        var aboutManager = new AboutManager { versionLabel = Ui.Note().Named("Version").FillWidth() };
        var about = Drawer.Page("AboutPanel", LangKeys.MAIN_ABOUT, null,
                Ui.Picture("brand/icon", 160, 160), Ui.Picture("brand/logo", 368, 104), aboutManager.versionLabel,
                credits.OnClick(aboutManager.OpenCredits))
            .Align(Anchors.Center).Spacing(24).WithBack(Ui.BackButton("AboutBack").As(out var back))
            .With(aboutManager).Inactive();

        return Ui.Full("HelpSection", home, about).Inactive()
            .With(new HelpMenuManager
            {
                home = home, about = about, closeButton = close, aboutButton = aboutButton, aboutBackButton = back,
            });
    }

    static SceneObject GuestDialog(out Button register, out Button logOut)
    {
        var dialog = Ui.Modal("GuestLogOutDialog",
            Ui.Window(Ui.Title().Localized(LangKeys.GUEST_ARE_YOU_SURE), Ui.CloseButton("CloseGuestDialog").As(out var close),
                Ui.Picture("ui/guest"),
                Drawer.Paragraph(LangKeys.GUEST_CLOSE_GUEST_ACCOUNT),
                Ui.PrimaryButton("RegisterToSave", "star").Localized(LangKeys.GUEST_REGISTER_TO_SAVE)
                    .FillWidth().As(out register),
                Ui.QuietButton("LogOutAnyway", "logout").Localized(LangKeys.GUEST_CLOSE_ANYWAY).FillWidth().As(out logOut))
            .Width(560));
        // Bound here because closing concerns the dialog alone; the two choices go out to the
        // caller, which has the view they act on.
        close.OnClick(() => dialog.SetActive(false));
        return dialog.Inactive();
    }

    static SceneObject PageFrame(out CanvasWebView webView, out Button close) => Ui.Modal("WebViewContainer",
            Ui.Window(Ui.Title().Localized(LangKeys.MAIN_HELP), Ui.CloseButton("CloseWebView").As(out close),
                new CanvasWebView().OnObject("WebViewArea").Fill().As(out webView)).Size(960, 672))
        .Inactive();
}
