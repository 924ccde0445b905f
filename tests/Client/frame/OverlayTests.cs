/*
 * Checks the loading overlay over time: overlapping loads and unloads, when it lets input through,
 * its animated text, and the analytics sent when the player leaves. The constructor spawns one
 * overlay for each test. The class itself is the analytics listener and collects the events in
 * sent.
 */
namespace Glimmerock.Tests;

public sealed class OverlayTests : FrameTest, IAnalytics
{
    readonly List<AnalyticsEvent> sent = [];
    readonly LoadingBehaviour overlay;

    public OverlayTests()
    {
        overlay = Spawn(LoadingOverlayLayout.Build()).Require<LoadingBehaviour>();
        Step();
    }

    void IAnalytics.SendAnalytics(AnalyticsEvent analyticsEvent, string extraText) => sent.Add(analyticsEvent);

    /// <summary>
    /// The new load arrives early or late in the running unload. That unload must not hide the
    /// overlay afterwards, so the test waits 3 seconds, longer than an unload takes.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.2f)]
    public void A_load_during_an_unload_stays_up_until_its_own_unload(float into)
    {
        overlay.Load();
        overlay.Unload();
        Pass(into);
        overlay.Load();
        Pass(3);
        Assert.True(overlay.isloading() && overlay.Container.IsActive);
        Assert.Equal(1, overlay.GlimmerockLogo.Alpha);

        overlay.Unload();
        Pass(2);
        Assert.False(overlay.isloading() || overlay.Container.IsActive);
    }

    [Fact]
    public void While_it_fades_out_what_it_uncovers_takes_the_pointer_and_Escape()
    {
        var closed = 0;
        var close = Ui.CloseButton().OnClick(() => closed++);
        Spawn(Ui.Screen("Message", CanvasOrder.Overlay, close));
        // Asks what lies topmost at the button's centre and climbs to the button that owns it.
        // While the overlay takes the pointer, the answer is something else.
        bool Reachable() => UiHitTest.At(close.Box.WorldRect.Center)?.GetInParents<Button>() == close;
        overlay.Load();
        Pass(1);
        Assert.False(Reachable());
        Press(Key.Escape);
        Assert.Equal(0, closed);

        overlay.Unload();
        Pass(0.3f);
        Assert.False(Reachable());
        Pass(0.4f);
        // At 0.7 seconds the logo is still more than half visible, yet pointer and Escape already
        // reach the message below.
        Assert.True(overlay.Container.IsActive && overlay.GlimmerockLogo.Alpha > 0.5f && Reachable());
        Press(Key.Escape);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void After_a_logout_it_counts_its_dots_in_the_new_sessions_language()
    {
        // Replaces the language service after the overlay was built. An overlay that held on to
        // the old one wouldn't find the new text.
        Injection.Clear<ILanguage>();
        new LanguageModule().Init();
        Language.AddLanguageFromXML("xx", """<texts><item key="loading" value="Wait" /></texts>""");

        overlay.Load();
        var shown = new List<string>();
        // Each pause is slightly over half a second, so every sample sees one more dot, and the
        // fifth is back to none.
        for (var i = 0; i < 5; i++, Pass(0.51f))
            shown.Add(overlay.loadingText.Text);

        Assert.Equal(["Wait", "Wait.", "Wait..", "Wait...", "Wait"], shown);
    }

    [Fact]
    public void Leaving_the_game_is_reported_only_while_it_is_up()
    {
        Spawn(new AnalyticsSender().OnObject("Analytics")).AddAnalytics(this);
        // The overlay is down here, so this loss of focus must leave no event.
        Screen.ReportFocus(false);
        Step();
        overlay.Load();
        Screen.ReportFocus(false);
        Step();
        GameLoop.Shutdown();

        Assert.Equal([AnalyticsEvent.MinimizeDuringLoading, AnalyticsEvent.CloseDuringLoading], sent);
    }
}
