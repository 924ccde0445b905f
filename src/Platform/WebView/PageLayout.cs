/*
 * Builds the scene objects of the web view: the hidden canvas, the spinner, the failure notice and
 * the text of a page. Page turns each block that PageReader produced into a row of one scrolling
 * column, in the order given.
 */
namespace Glimmerock.Platform;

/// <summary>How the web view draws a page, its wait and its failure.</summary>
static class PageLayout
{
    /// <summary>The canvas, hidden, with the white sheet that the margins place.</summary>
    public static SceneObject Build(out SceneObject sheet)
    {
        sheet = Ui.Patch("Page", Color.White).Stretch().Owner;
        return Ui.Screen("WebView", CanvasOrder.Platform, sheet).Inactive();
    }

    public static SceneObject Waiting() => Ui.Spinner().Owner;

    public static SceneObject Failure() => Ui.EmptyState("ui/unplugged", Ui.Text("This page could not be loaded."));

    public static SceneObject Page(IEnumerable<PageBlock> blocks, float zoom, Action<string> onLink)
    {
        // Scales each label from its own font size, so titles stay larger than text at any zoom.
        // The marker column scales too: at zoom 1.5 it is 48 wide.
        Label Line(Label label) => label.Sized(label.FontSize * zoom).Left().With(new LinkClicks(onLink));

        var column = Ui.Column(blocks.Select<PageBlock, ISceneNode>(block => block.Kind switch
        {
            BlockKind.Title => Line(Ui.Title(block.Markup).Tint(Palette.Brand)),
            BlockKind.Heading => Line(Ui.Heading(block.Markup)),
            BlockKind.ListItem => Ui.Row(Line(Ui.Text(block.Marker)).Width(32 * zoom), Line(Ui.Text(block.Markup)))
                .Spacing(0).Align(Anchors.TopLeft).FillWidth(),
            BlockKind.Rule => Ui.Divider(),
            _ => Line(Ui.Text(block.Markup)),
        }));
        return Ui.Scroll("PageText", column.Padding(32, 16)).Stretch(8).Owner;
    }
}
