namespace Glimmerock.Net;

static class ConnectionErrorLayout
{
    public static SceneObject Build()
    {
        var oops = Ui.Text().Width(520);
        var tryAgain = Ui.PrimaryButton("TryAgain", "refresh");
        var logout = Ui.QuietButton("Logout", "logout").Inactive();
        var screen = new ConnectionErrorScreen
        {
            OopsText = oops, tryAgainButton = tryAgain, tryAgainText = tryAgain.Caption,
            logoutButton = logout, logoutText = logout.Caption,
        };

        return Ui.Screen(GameScenes.ConnectionError,
                Ui.Backdrop("backdrops/night"),
                Ui.Card(
                    Ui.Picture("ui/unplugged")
                        .Containing(Ui.InvisibleButton("Invisible").OnClick(screen.ClickInvisibleButton).Stretch()),
                    oops,
                    Ui.Row(tryAgain, logout.OnClick(screen.OnLogout))).Spacing(24))
            .With(new ConnectionErrorServices(), new InitLanguages(), screen);
    }
}
