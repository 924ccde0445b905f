namespace Glimmerock.Engine;

/// <summary>Pictures and the small parts that show a state. None of them stops the pointer, except the backdrop.</summary>
public static class ThemePictures
{
    extension(Ui)
    {
        /// <summary>Packaged art at its own size.</summary>
        public static Image Picture(string art) => Ui.Picture(art, Art.Get(art).Size.X, Art.Get(art).Size.Y);

        public static Image Picture(string art, float width, float height) =>
            new Image { Sprite = Art.Get(art) }.OnObject(art[(art.LastIndexOf('/') + 1)..]).Size(width, height);

        /// <summary>Room for a picture that code supplies later.</summary>
        public static Image EmptyPicture(string name, float width, float height) =>
            new Image().OnObject(name).Size(width, height);

        /// <summary>One of the white glyphs in art/icons, in the ink colour unless told otherwise.</summary>
        public static Image Icon(string icon, float size = 28, Color? color = null) =>
            Ui.Picture($"icons/{icon}", size, size).Tint(color ?? Palette.Ink);

        public static Image Backdrop(string art) =>
            new Image { Sprite = Art.Get(art), Fit = ImageFit.Cover, BlocksPointer = true }.OnObject("Backdrop").Stretch();

        public static Image Spinner(float size = 48, Color? color = null) =>
            Ui.Icon("spinner", size, color ?? Palette.Brand).Named("Spinner").With(Motion.Spin(-360));

        /// <summary>A count or a short word on a coloured pill.</summary>
        public static SceneObject Badge(Label text, Color? color = null) =>
            Ui.Row(text.OneLine().Sized(15).Bold().Tint(Color.White))
            .Named("Badge").Padding(8, 0).HugWidth(min: 28).Height(28)
            .With(new Shape
            {
                Color = color ?? Palette.Warn,
                Radius = Shape.Pill,
                BorderWidth = 2,
                BorderColor = Color.White,
                BlocksPointer = false,
            });

        /// <summary>A picture and a short text side by side, such as a price.</summary>
        public static SceneObject Chip(Image picture, Label text) => Ui.Row(picture, text.OneLine().Bold())
            .Named("Chip").Spacing(8).Padding(new Edges(8, 0, 16, 0)).Height(40)
            .With(new Shape { Color = Palette.Inset, Radius = Shape.Pill, BlocksPointer = false });

        /// <summary>
        /// An instruction that stands over the game, such as where to tap: an icon and one line on a pill. It lets presses
        /// through to what is under it.
        /// </summary>
        public static SceneObject Hint(string icon, out Label text) =>
            Ui.Row(Ui.Icon(icon, 32, Palette.Brand), (text = Ui.Heading().OneLine()))
            .Named("Hint").Spacing(12).Padding(new Edges(20, 8, 28, 12)).Height(60)
            .With(new Shape
            {
                Color = Palette.Panel,
                Radius = Shape.Pill,
                Lip = 4,
                LipColor = Palette.Line,
                ShadowBlur = 16,
                ShadowColor = Palette.Shadow,
                BlocksPointer = false,
            })
            .ClickThrough();

        /// <summary>Set the <see cref="Shape.FillAmount"/> of <paramref name="fill"/>.</summary>
        public static SceneObject ProgressBar(out Shape fill, float width = 480, float height = 28) =>
            Ui.Area("ProgressBar", width, height,
                new Shape { Color = Palette.Gold, Radius = Shape.Pill, Shine = 0.35f, FillAmount = 0 }.OnObject("Fill")
                    .Stretch(5).As(out fill))
            .With(new Shape
            {
                Color = Palette.Ink.WithAlpha(0.8f),
                Radius = Shape.Pill,
                BorderWidth = 2,
                BorderColor = Color.White,
            })
            .ClickThrough();

        /// <summary>What a list shows while it has nothing in it.</summary>
        public static SceneObject EmptyState(string art, Label text) =>
            Ui.Column(Ui.Picture(art), text.Tint(Palette.SoftInk).HugWidth(max: 400)).Named("EmptyState").Spacing(8);
    }
}
