namespace Glimmerock.Engine;

/// <summary>Labels. Each is as large as its text, centred, and wraps or shrinks where its parent is narrower.</summary>
public static class ThemeText
{
    public const float SmallestSize = 14;

    extension(Ui)
    {
        public static Label Title(string text = "") => Ui.Label("Title", text, 32, FontWeight.Bold, Palette.Ink);

        public static Label Heading(string text = "") => Ui.Label("Heading", text, 24, FontWeight.Bold, Palette.Ink);

        public static Label Text(string text = "") => Ui.Label("Text", text, 20, FontWeight.Medium, Palette.Ink);

        /// <summary>Small print.</summary>
        public static Label Note(string text = "") => Ui.Label("Note", text, 16, FontWeight.Medium, Palette.SoftInk);

        /// <summary>White and outlined, for words that stand on art.</summary>
        public static Label Banner(string text = "", float size = 32) =>
            Ui.Label("Banner", text, size, FontWeight.Bold, Color.White)
            .Set(label => (label.OutlineWidth, label.OutlineColor) = (MathF.Max(2, size / 10), Palette.Ink));

        public static Label Label(string name, string text, float size, FontWeight weight, Color color) =>
            new Label
            {
                Text = text,
                FontSize = size,
                MinFontSize = MathF.Min(size, SmallestSize),
                Weight = weight,
                Color = color,
            }.OnObject(name).Hug();
    }

    extension(Label label)
    {
        public Label Sized(float fontSize) => label.Set(l => l.FontSize = fontSize);

        public Label Bold() => label.Set(static l => l.Weight = FontWeight.Bold);

        /// <summary>Never wraps: it shrinks, and then ends in an ellipsis.</summary>
        public Label OneLine() => label.Set(static l => l.Wraps = false);

        /// <summary>Reads no markup. For a label that shows nothing but a name or other outside text.</summary>
        public Label Literal() => label.Set(static l => l.IsRich = false);

        /// <summary>Takes the width of its row or column and starts at the left.</summary>
        public Label Left() => label.FillWidth().Align(Anchors.Left);

        /// <summary>The art that the sprite tags stand for, from 0.</summary>
        public Label WithSprites(params string[] art) => label.Set(l => l.InlineSprites = [.. art.Select(Art.Get)]);
    }
}
