namespace Glimmerock.Engine;

/// <summary>
/// Buttons. A pill is as wide as its caption, which is a direct child of it (see <c>Caption</c>); given a width, it shrinks
/// the caption to fit. An icon is the name of a glyph in art/icons, or the path of a picture.
/// </summary>
public static class ThemeButtons
{
    const float Lip = 5;

    extension(Ui)
    {
        /// <summary>The one main action of a screen: go, buy, accept.</summary>
        public static Button PrimaryButton(string name, string? icon = null) => Ui.PillButton(name, Palette.Go, icon);

        public static Button BrandButton(string name, string? icon = null) => Ui.PillButton(name, Palette.Brand, icon);

        public static Button DangerButton(string name, string? icon = null) => Ui.PillButton(name, Palette.Warn, icon);

        /// <summary>Cancel, and other choices that should not draw the eye.</summary>
        public static Button QuietButton(string name, string? icon = null) => Ui.PillButton(name, Palette.Inset, icon);

        public static Button PillButton(string name, Color color, string? icon = null)
        {
            var caption = Ui.Label("Caption", "", 22, FontWeight.Bold, InkOn(color)).OneLine();
            var row = icon is null ? Ui.Row(caption) : Ui.Row(Glyph(icon, 28, InkOn(color)), caption);
            return row.Spacing(8).Padding(new Edges(24, 0, 24, Lip)).HugWidth(min: 160).Height(56)
                .With(Face(color)).Pressable(name);
        }

        /// <summary>Round, with a glyph and no caption.</summary>
        public static Button IconButton(string name, string icon, Color? color = null, float size = 56) =>
            Ui.Row(Glyph(icon, size / 2, InkOn(color ?? Palette.Brand))).Padding(new Edges(0, 0, 0, Lip)).Size(size, size + 2)
                .With(Face(color ?? Palette.Brand)).Pressable(name);

        public static Button CloseButton(string name = "Close") =>
            Ui.IconButton(name, "close", Palette.Warn, 46).With(new WayOut());

        public static Button BackButton(string name = "Back") =>
            Ui.IconButton(name, "back", Palette.Inset, 46).With(new WayOut());

        /// <summary>A full-colour picture on a round plate, for buttons that stand on the scene.</summary>
        public static Button PictureButton(string name, string art, float size = 80) =>
            Ui.Row(Ui.Picture(art, size * 0.76f, size * 0.76f)).Padding(new Edges(0, 0, 0, Lip)).Size(size, size + Lip)
                .With(Face(Palette.Panel, shadowBlur: 8)).Pressable(name);

        /// <summary>An entry in a menu: glyph, caption and an arrow on a strip as wide as its parent.</summary>
        public static Button MenuButton(string name, string icon) => Ui.Strip(
                Glyph(icon, 28, Palette.Brand),
                Ui.Label("Caption", "", 20, FontWeight.SemiBold, Palette.Ink).OneLine().Left(),
                Ui.Icon("next", 20, Palette.Disabled))
            .Height(60).Pressable(name);

        /// <summary>One of a row of tabs; its <see cref="ButtonLook.IsChosen"/> marks the open one.</summary>
        public static Button TabButton(string name, string? icon = null) =>
            Ui.QuietButton(name, icon).Height(48).HugWidth(min: 64).Set(static tab => tab.Caption.FontSize = 20);

        /// <summary>Words that can be clicked.</summary>
        public static Button LinkButton(string name)
        {
            var caption = Ui.Label("Caption", "", 18, FontWeight.SemiBold, Palette.Brand);
            var button = Ui.Row(caption).Named(name).Padding(8, 4).Add(new Button());
            button.StateChanged += () => caption.Color = button.State switch
            {
                ControlState.Disabled => Palette.Disabled,
                ControlState.Normal => Palette.Brand,
                _ => Palette.Brand.Darker(0.5f),
            };
            return button;
        }

        /// <summary>A box that draws nothing and can be clicked.</summary>
        public static Button InvisibleButton(string name) => new Button().OnObject(name);
    }

    extension(Button button)
    {
        public Label Caption => button.GetInChildren<Label>(includeInactive: true)
            ?? throw new InvalidOperationException($"{button} has no caption.");

        public ButtonLook Look => button.Require<ButtonLook>();

        /// <summary>For a caption that is the same in every language.</summary>
        public Button Captioned(string text) => button.Set(b => b.Caption.Text = text);

        /// <summary>A lower pill with a smaller caption, for list entries and cards.</summary>
        public Button Small() =>
            button.Height(44).HugWidth(min: 96).Padding(new Edges(16, 0, 16, Lip)).Set(static b => b.Caption.FontSize = 18);
    }

    /// <summary>Makes a button of any object that has a <see cref="Shape"/>, such as a tile or a strip.</summary>
    public static Button Pressable(this ISceneNode surface, string name) =>
        surface.Named(name).Owner.Add(new Button()).With(new ButtonLook());

    internal static Color InkOn(Color surface) =>
        (surface.R * 0.3f) + (surface.G * 0.6f) + (surface.B * 0.1f) > 0.75f ? Palette.Ink : Color.White;

    internal static Image Glyph(string icon, float size, Color color) =>
        icon.Contains('/')
            ? Ui.Picture(icon, size * 1.15f, size * 1.15f)
            : Ui.Icon(icon, size, color).Named(ButtonLook.GlyphName);

    static Shape Face(Color color, float shadowBlur = 0) => new()
    {
        Color = color, Radius = Shape.Pill, Lip = Lip, LipColor = ButtonLook.LipOf(color),
        Shine = 0.16f, ShadowBlur = shadowBlur, ShadowColor = Palette.Shadow,
    };
}
