/*
 * Opens pages in a web view and reads the result from the labels it draws and the lines it adds to
 * its console. The constructor spawns the view and prepares two linked pages in the faked backend.
 * Open and ClickLastLine both end in Settle, so assertions run only after loading is over.
 */
namespace Glimmerock.Tests;

public class WebViewTests : SignedInTest
{
    readonly CanvasWebView view = new CanvasWebView().OnObject("Help").Size(600, 400).Anchor(Anchors.TopLeft, 100, -200);

    public WebViewTests()
    {
        Spawn(Ui.Screen("Menu", view));
        Backend.Answer("GET /a%20page", """
            <h1>Help</h1><script>hidden()</script>
            <p>Say &lt;b&gt; <b>twice</b>,
               please</p><ol><li><p><a href="next">Next</a></p></li></ol>
            """);
        Backend.Answer("GET /next", """<a href="file:///etc/passwd">Peek</a>""");
    }

    static List<Label> Labels => Scenes.Find("WebView")?.AllInChildren<Label>() ?? [];

    [Fact]
    public void A_page_is_drawn_over_the_box_and_not_loaded_again_when_it_is_shown_again()
    {
        Open("https://localhost/a page");
        // The script is left out, entities are decoded, the line break inside the paragraph
        // becomes one space, and the list item gets its number as a label of its own.
        Assert.Equal(["Help", "Say <b> twice, please", "1.", "Next"], Labels.Select(label => label.PlainText));
        Assert.Equal(view.Box.WorldRect, Scenes.Find("Page")!.Box.WorldRect);

        view.close();
        Assert.Empty(Labels);
        Open("https://localhost/a page");

        // Opening the same address after close adds neither a request nor a second Started and
        // Loaded pair.
        Assert.Single(Backend.Requests);
        Assert.Equal("\nStarted: https://localhost/a%20page\nLoaded: https://localhost/a%20page", view.console);
    }

    [Fact]
    public void Links_lead_to_other_pages_but_never_from_the_web_to_a_file()
    {
        Open("https://localhost/a page");
        ClickLastLine();
        ClickLastLine();
        // The first click loads /next. The second meets a file address, which is reported as
        // Hooked and not loaded.
        Assert.EndsWith("Loaded: https://localhost/next\nHooked: file:///etc/passwd", view.console);

        GameLoop.Run(view.back);
        Settle();
        Assert.Equal("Help", Labels[0].PlainText);
    }

    [Theory]
    [InlineData("https://localhost/missing")]
    [InlineData("https://www.glimmerock.example/..%2Fsettings.json")]
    public void A_page_that_cannot_be_had_says_so(string url)
    {
        Open(url);

        Assert.Contains("\nError: ", view.console);
        Assert.Equal("This page could not be loaded.", Assert.Single(Labels).Text);
    }

    static void Settle()
    {
        // Waits until the spinner is gone, then runs one more step before anything is read or
        // tapped.
        StepUntil(() => Scenes.Find("Spinner") is null);
        Step();
    }

    static void ClickLastLine()
    {
        var line = Labels[^1].Box.WorldRect;
        // Aims near the left edge, where the text begins, because the middle of a wide box could
        // miss a short link.
        Tap(new Vector2(line.Left + 10, line.Center.Y));
        Settle();
    }

    void Open(string url)
    {
        GameLoop.Run(() => view.setUrl(url));
        Settle();
    }
}
