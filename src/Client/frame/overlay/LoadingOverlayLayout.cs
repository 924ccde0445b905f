/*
 * Builds the loading screen's objects and hands them to a LoadingBehaviour, which does all the
 * showing and fading. The container starts inactive and the pictures, texts, logo, gradient and
 * spinner start at zero alpha, so nothing of them is seen until Load switches the container on and
 * fades them up.
 */
namespace Glimmerock.Frame.Overlay;

static class LoadingOverlayLayout
{
    /// <summary>
    /// Runs from fully clear at the top to 85% opaque at the bottom, where the tip and the loading
    /// word stand.
    /// </summary>
    const string Shade = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 160 40">
          <linearGradient id="fade" x2="0" y2="1">
            <stop stop-color="#1E1440" stop-opacity="0"/><stop offset="1" stop-color="#1E1440" stop-opacity="0.85"/>
          </linearGradient>
          <rect width="160" height="40" fill="url(#fade)"/>
        </svg>
        """;

    static readonly Sprite shade = Sprite.FromSvg("Shade", Shade);

    public static SceneObject Build()
    {
        // The spinner's offset depends on the word's: 16 of margin, 220 of width and a gap of 8
        // make 244. Widening the word means moving the spinner.
        var container = Ui.Full("LoadingOverlay",
            Ui.Patch("Black", Color.Black, 0).Stretch().As(out var black),
            PictureSlot("Picture1").As(out var first),
            PictureSlot("Picture2").As(out var second),
            new Image { Sprite = shade, Fit = ImageFit.Stretch, Alpha = 0 }.OnObject("Gradient")
                .Height(240).Across(Anchors.Bottom).As(out var gradient),
            Unseen(Ui.Picture("brand/logo", 424, 120)).Anchor(Anchors.TopLeft, 48, -32).As(out var logo),
            Unseen(Ui.Banner(size: 24)).Named("Tip").Size(900, 72).Align(Anchors.BottomLeft)
                .Anchor(Anchors.BottomLeft, 48, 40).As(out var tip),
            Unseen(Ui.Banner(size: 28)).Named("LoadingWord").OneLine().Size(220, 40).Align(Anchors.Left)
                .Anchor(Anchors.BottomRight, -16, 36).As(out var word),
            Ui.Area("SpinnerSlot", 40, 40, Unseen(Ui.Spinner(40, Color.White)).As(out var spinner))
                .Anchor(Anchors.BottomRight, -244, 36));

        // The world's silence is told over the start-up screen too, so it stands beside the overlay rather than in it.
        var silence = WorldSilenceLayout.Build();
        // Only the container is inactive. The component sits on the screen's root, outside what it
        // switches on and off. Each picture stays for 5 s, of which 1.5 s is the cross-fade.
        return Ui.Screen("Loading", CanvasOrder.Loading, container.Inactive(), silence).With(new LoadingBehaviour
        {
            PicturesList = [Art.Get("backdrops/loading"), Art.Get("backdrops/sunset"), Art.Get("backdrops/night")],
            Container = container, BlackBgImage = black, Image1 = first, Image2 = second,
            Gradient = gradient, GlimmerockLogo = logo,
            tipsText = tip, loadingText = word, Spinner = spinner, TimePerFade = 1.5f, FadeDuration = 5,
        });
    }

    static Image PictureSlot(string name) =>
        new Image { Fit = ImageFit.Cover, Alpha = 0, BlocksPointer = true }.OnObject(name).Stretch();

    /// <summary>
    /// Returns the graphic with its own type, so that the layout calls can be chained on it.
    /// </summary>
    static T Unseen<T>(T graphic) where T : Graphic => graphic.Set(static g => g.Alpha = 0);
}
