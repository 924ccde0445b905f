/*
 * Tries ConnectionErrorScreen on hand-made buttons and texts, and once more through the real scene
 * layout, to see when it restarts the game into MainScene. The constructor registers the language
 * and the scene before a test spawns anything, since the screen draws on both. Each test then
 * moves the loop on and looks at the loaded scenes.
 */
namespace Glimmerock.Tests;

public class ConnectionErrorScreenTests : SignedInTest
{
    readonly ConnectionErrorScreen screen;

    public ConnectionErrorScreenTests()
    {
        Injection.Register(Stub.Of<ILanguage>(_ => "text"));
        Scenes.Register(GameScenes.MainScene, () => new SceneObject("Restarted"));
        screen = new ConnectionErrorScreen
        {
            tryAgainButton = Ui.PrimaryButton("TryAgain"),
            logoutButton = Ui.QuietButton("Logout").Inactive(),
            logoutText = Ui.Text(),
            tryAgainText = Ui.Text(),
            OopsText = Ui.Text(),
        }.OnObject("ConnectionError");
    }

    [Fact]
    public void With_a_network_it_restarts_without_a_word()
    {
        Spawn(screen);
        Step(4);

        Assert.Equal((true, ""), (Scenes.IsLoaded(GameScenes.MainScene), screen.OopsText.Text));
    }

    [Fact]
    public void The_real_scene_finds_the_loading_overlay_after_the_container_is_emptied()
    {
        var overlay = Spawn(LoadingOverlayLayout.Build()).Require<LoadingBehaviour>();
        Scenes.Register(GameScenes.ConnectionError, ConnectionErrorLayout.Build);
        Scenes.Register(GameScenes.MainScene, () => new SceneObject("Restarted"));
        Step();
        // The overlay was spawned before this call, so the last line shows that the error scene
        // still reaches that very instance and sets it loading.
        GameLoop.Run(TavixUtils.ConnectionError);
        Step(4);
        Assert.Equal((true, true), (overlay.isloading(), Scenes.IsLoaded(GameScenes.MainScene)));
    }

    [Fact]
    public void Without_one_it_waits_and_the_fifth_hidden_tap_reveals_logout()
    {
        PlatformServices.Current.Reachability.FlightMode = true;
        Spawn(screen);
        Pass(5);
        Assert.Equal((false, "text\n\ntext\n\ntext"), (Scenes.IsLoaded(GameScenes.MainScene), screen.OopsText.Text));

        // Checked after each tap, so a logout button that shows up on the fourth tap fails as
        // well.
        for (var taps = 1; taps <= 5; taps++)
        {
            screen.ClickInvisibleButton();
            Assert.Equal(taps == 5, screen.logoutButton.Owner.IsActive);
        }

        // Flight mode is still on, so it is the click and not a returning network that restarts
        // the game.
        screen.tryAgainButton.Click();
        Step();
        Assert.True(Scenes.IsLoaded(GameScenes.MainScene));
    }
}
