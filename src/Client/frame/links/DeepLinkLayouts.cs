/*
 * Builds the trees of the link junction and of the developer's link list, each with its view
 * component added to the root.
 */
using Glimmerock.UI;

namespace Glimmerock.Frame.Links;

static class DeepLinkLayouts
{
    /// <summary>On screen for one frame, so it has the loading screen's picture.</summary>
    public static DeepLinkHandlerView Handler() =>
        Ui.Full("DeepLinkHandler", Ui.Backdrop("backdrops/loading")).Add(new DeepLinkHandlerView());

    /// <summary>
    /// The column inside the scroll is the view's container, which it empties and refills; the
    /// template makes the label for each line it prints.
    /// </summary>
    public static DeepLinkTestView Test() => Ui.Full("DeepLinkTest",
            Ui.Backdrop("backdrops/night"),
            Ui.Window(Ui.Title("Deep links"), Ui.CloseButton().With(new MoveViewButton { outPort = "back" }),
                Ui.Inset(Ui.Scroll("Lines", Ui.Column().Spacing(8).As(out var lines))).Fill(),
                Ui.BrandButton("Refresh", "refresh").Captioned("Refresh").As(out var refresh)).Size(720, 520))
        .Add(new DeepLinkTestView
        {
            container = lines, refresh = refresh, stringWidget = new Template<StringWidget>(() =>
                Ui.Text().Literal().Left().AsWidget()),
        });
}
