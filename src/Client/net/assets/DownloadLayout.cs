namespace Glimmerock.Net.Assets;

public static class DownloadLayout
{
    /// <summary>
    /// A loader for the picture, with a spinner in its place meanwhile. It fades in, so a quick load never shows it.
    /// </summary>
    public static Load2DObject For(Image picture)
    {
        var waiting = Ui.Area("Downloading", 40, 40, Ui.Spinner(40, Palette.Line)).With(new EaseIn { FromScale = 1 }).Inactive();
        return new Load2DObject { Image = picture.Containing(waiting), loaderAnimation = waiting };
    }
}
