/*
 * Builds the connection error scene and ties its controls to a ConnectionErrorScreen. Logout
 * starts hidden, and the fifth tap on the invisible button over the picture reveals it.
 */
namespace Glimmerock.Net.Session;

static class ConnectionErrorLayout
{
    public static SceneObject Build()
    {
        var oops = Ui.Text().Width(480);
        var tryAgain = Ui.PrimaryButton("TryAgain", "refresh");
        var logout = Ui.QuietButton("Logout", "logout").Inactive();
        var screen = new ConnectionErrorScreen
        {
            OopsText = oops, tryAgainButton = tryAgain, tryAgainText = tryAgain.Caption,
            logoutButton = logout, logoutText = logout.Caption,
        };

        // Try again gets no handler here because the screen adds it in OnEnabled.
        // ConnectionErrorServices registers the language that the screen's texts require.
        return Ui.Screen(GameScenes.ConnectionError,
                Ui.Backdrop("backdrops/night"),
                Ui.Card(
                    Ui.Picture("ui/unplugged", 288, 216)
                        .Containing(Ui.InvisibleButton("Invisible").OnClick(screen.ClickInvisibleButton).Stretch()),
                    oops,
                    Ui.Row(logout.OnClick(screen.OnLogout), tryAgain).Spacing(16)).Spacing(24).Width(640))
            .With(new ConnectionErrorServices(), new InitLanguages(), screen);
    }
}
