namespace Glimmerock.MainMenu;

/// <summary>Seen only while a room is being found. The menu's own buttons are not in use, and stay hidden.</summary>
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

        var view = new MainMenuView
        {
            PlayText = play.Caption, QuickPlayText = quickPlay.Caption, CustomizeCharacterText = customize.Caption,
            SettingsText = settings.Caption, LogoutText = logout.Caption, QuitText = quit.Caption,
        };
        return Ui.Full("MainMenu",
            Ui.Backdrop("backdrops/loading"),
            Ui.Picture("brand/logo", 424, 120).Anchor(Anchors.TopLeft, 48, -32),
            Ui.Spinner(56, Color.White).Anchor(Anchors.Bottom, 0, 72).Pivot(Anchors.Center),
            Ui.Card(
                play.OnClick(view.GoToMyHouse),
                quickPlay.OnClick(view.ShowView),
                customize.OnClick(view.GoToAvatarCustomization),
                settings.OnClick(() => view.Event_GetOut("settings")),
                logout.OnClick(view.Event_LogOut),
                quit.OnClick(view.Event_QuitGame)).Inactive()).Add(view);
    }
}
