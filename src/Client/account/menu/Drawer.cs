namespace Glimmerock.Account.Menu;

/// <summary>The sheet at the left of the screen on which the side menu's pages lie, one over another.</summary>
static class Drawer
{
    const float Margin = 16, Width = 480, Height = 720 - (2 * Margin);

    /// <summary>What stays while pages fade in over it.</summary>
    public static SceneObject Blank() => Place(Ui.Window(Ui.Title(), null));

    public static SceneObject Page(string name, string titleKey, Button? close, params IEnumerable<ISceneNode> content)
    {
        var page = Place(Ui.Window(Ui.Title().Localized(titleKey), close, content)).Named(name);
        page.Require<Shape>().ShadowBlur = 0;
        return page;
    }

    public static Label Paragraph(string key) => Ui.Text().Localized(key).FillWidth();

    public static Label Headline(string key) => Ui.Heading().Localized(key).FillWidth();

    static SceneObject Place(SceneObject window) =>
        window.Size(Width, Height).Anchor(Anchors.Left, Margin).Set(static sheet => sheet.Require<EaseIn>().FromScale = 1);
}
