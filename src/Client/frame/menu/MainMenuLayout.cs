namespace Glimmerock.Frame.Menu;

/// <summary>
/// Seen only while a room is being found, or when none could be had. The menu's own buttons are not in use, and stay hidden.
/// </summary>
static class MainMenuLayout
{
    public static MainMenuView Build()
    {
        var play = Ui.PrimaryButton("Play", "play").Localized(LangKeys.QUICKPLAY_PLAY);
        var quickPlay = Ui.BrandButton("QuickPlay", "pin");
        var customize = Ui.BrandButton("Customize", "hanger");
        var settings = Ui.QuietButton("Settings", "gear").Localized(LangKeys.QUICKPLAY_SETTINGS);
        var logout = Ui.QuietButton("Logout", "logout");
        var quit = Ui.QuietButton("Quit", "door");

        var spinner = Ui.Spinner(56, Color.White).Anchor(Anchors.Bottom, 0, 72).Pivot(Anchors.Center);
        var (tryAgain, goHome) = (Ui.PrimaryButton("TryAgain", "refresh").Localized(LangKeys.TRY_AGAIN_ERROR),
            Ui.QuietButton("GoHome", "home").Localized(LangKeys.QUICKPLAY_PLAY));
        var noRoom = Ui.Card(
            Ui.Picture("ui/unplugged", 288, 216),
            Ui.Column(Ui.Title().Localized(LangKeys.COMMON_LABEL_OOPS_WERE_SO_SORRY),
                Ui.Text().Width(480).Localized(LangKeys.COMMON_LABEL_THERE_WAS_AN_UNEXPECTED_ERROR)).Spacing(8),
            Ui.Row(goHome, tryAgain).Spacing(16)).Spacing(24).Width(640).Named("NoRoom").Inactive();

        var view = new MainMenuView
        {
            PlayText = play.Caption, QuickPlayText = quickPlay.Caption, CustomizeCharacterText = customize.Caption,
            SettingsText = settings.Caption, LogoutText = logout.Caption, QuitText = quit.Caption,
            Waiting = spinner.Owner, NoRoom = noRoom,
        };
        tryAgain.OnClick(view.ShowView);
        goHome.OnClick(view.GoToMyHouse);
        return Ui.Full("MainMenu",
            Ui.Backdrop("backdrops/loading"),
            Ui.Picture("brand/logo", 424, 120).Anchor(Anchors.TopLeft, 48, -32),
            spinner,
            noRoom,
            Ui.Card(
                play.OnClick(view.GoToMyHouse),
                quickPlay.OnClick(view.ShowView),
                customize.OnClick(view.GoToAvatarCustomization),
                settings.OnClick(() => view.Event_GetOut("settings")),
                logout.OnClick(view.Event_LogOut),
                quit.OnClick(view.Event_QuitGame)).Inactive()).Add(view);
    }
}
