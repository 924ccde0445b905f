namespace Glimmerock.Engine;

/// <summary>The surfaces that things stand on. Each is a column that hugs its content until it is given a size.</summary>
public static class ThemePanels
{
    public const float HeaderHeight = 72;

    const float PanelRadius = 32;

    extension(Ui)
    {
        /// <summary>Darkens the scene, stops the pointer, and centres <paramref name="content"/> over it.</summary>
        public static SceneObject Modal(string name, params IEnumerable<ISceneNode> content) =>
            Ui.Full(name, [Ui.Dimmer(), .. content]);

        /// <summary>Hidden at first. It covers a window while it waits for an answer, so that nothing is pressed twice.</summary>
        public static SceneObject Waiting() => Ui.Modal("Waiting", Ui.Spinner(72, Color.White)).Inactive();

        public static Shape Dimmer() =>
            new Shape { Color = Palette.Dimmer }.OnObject("Dimmer").Stretch().With(new EaseIn { FromScale = 1 });

        /// <summary>A panel without a header. It eases in whenever it is activated.</summary>
        public static SceneObject Card(params IEnumerable<ISceneNode> content) =>
            Ui.Column(content).Named("Card").Padding(new Edges(32, 32, 32, 38)).With(PanelSurface(), new EaseIn());

        /// <summary>
        /// A panel under a header band that has its title and, usually, a <c>CloseButton</c> and perhaps a <c>BackButton</c>.
        /// Padding, spacing and alignment apply to the content.
        /// </summary>
        public static SceneObject Window(Label title, Button? close, params IEnumerable<ISceneNode> content)
        {
            var header = new Shape { Color = Palette.Brand, Radius = PanelRadius, SquareBottom = true }
                .OnObject("Header",
                    new Shape { Color = Palette.Brand.Darker(0.25f) }.OnObject("Edge").Height(4).Across(Anchors.Bottom),
                    title.OneLine().Sized(28).Bold().Tint(Color.White).Stretch(new Edges(72, 0, 72, 4)))
                .Height(HeaderHeight).Across(Anchors.Top);
            close?.Anchor(Anchors.Right, -14, 2).Owner.SetParent(header.Owner);

            return Ui.Column([header, .. content]).Named("Window").Align(Anchors.Top)
                .Padding(new Edges(24, HeaderHeight + 24, 24, 30)).With(PanelSurface(), new EaseIn());
        }

        /// <summary>A sunken area within a panel, as behind a list.</summary>
        public static SceneObject Inset(params IEnumerable<ISceneNode> content) =>
            Ui.Column(content).Named("Inset").Padding(16).With(new Shape { Color = Palette.Inset, Radius = 24 });

        /// <summary>A raised white tile: a card in a grid.</summary>
        public static SceneObject Tile(params IEnumerable<ISceneNode> content) =>
            Ui.Column(content).Named("Tile").Spacing(8).Padding(new Edges(8, 8, 8, 12)).With(TileSurface());

        /// <summary>A raised white strip as wide as its parent: an entry in a list.</summary>
        public static SceneObject Strip(params IEnumerable<ISceneNode> content) =>
            Ui.Row(content).Named("Strip").Align(Anchors.Left).Padding(new Edges(16, 8, 16, 12)).FillWidth().With(TileSurface());

        public static Shape Divider() =>
            new Shape { Color = Palette.Line, Radius = 1, BlocksPointer = false }.OnObject("Divider").Height(2).FillWidth();

        /// <summary>A plain rounded patch of colour.</summary>
        public static Shape Patch(string name, Color color, float radius = 16) =>
            new Shape { Color = color, Radius = radius }.OnObject(name);
    }

    /// <summary>Puts a button at the left end of a window's header.</summary>
    public static SceneObject WithBack(this SceneObject window, Button back) =>
        window.Set(w => w.Child("Header")!.Containing(back.Anchor(Anchors.Left, 14, 2)));

    static Shape PanelSurface() => new()
    {
        Color = Palette.Panel, Radius = PanelRadius, Lip = 6, LipColor = Palette.Line, ShadowBlur = 24,
        ShadowColor = Palette.Shadow,
    };

    static Shape TileSurface() =>
        new() { Color = Color.White, Radius = 20, Lip = 4, LipColor = Palette.Line, BorderWidth = 2, BorderColor = Palette.Line };
}
