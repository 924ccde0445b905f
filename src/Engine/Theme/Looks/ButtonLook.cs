/*
 * Keeps the resting look of a button and derives the shown one from it, so that states never build
 * on one another. OnCreated records the shape's lip and the padding, then Show repaints shape,
 * padding, caption and glyph at each state change or new Color or IsChosen. Values set before
 * creation are only stored, and that first Show applies them.
 */
namespace Glimmerock.Engine;

/// <summary>
/// Shows a button's state on the shape beside it: lighter under the pointer, sunk when pressed, grey when disabled.
/// </summary>
public sealed class ButtonLook : Component
{
    internal const string GlyphName = "Glyph";

    Shape? shape;
    Color? color;
    Edges restingPadding;
    float restingLip;

    /// <summary>The colour at rest.</summary>
    public Color Color
    {
        // The first reading keeps the shape's colour, so it must come before Show paints over it.
        get => color ??= this.Require<Shape>().Color;
        set
        {
            color = value;
            Show(withInk: true);
        }
    }

    /// <summary>Marks the open tab or the picked tile: a pill takes the brand colour, a bordered tile a thick border.</summary>
    public bool IsChosen
    {
        get;
        set
        {
            field = value;
            Show(withInk: true);
        }
    }

    /// <summary>
    /// Pale faces rich in blue take the line colour: Inset (blue 0xFA) does, while Gold (blue 0x33)
    /// gets its own darker shade.
    /// </summary>
    internal static Color LipOf(Color face) =>
        ThemeButtons.InkOn(face) == Palette.Ink && face.B > 0.8f ? Palette.Line : face.Darker();

    protected internal override void OnCreated()
    {
        shape = this.Require<Shape>();
        (restingLip, restingPadding) = (shape.Lip, this.Get<ChildLayout>()?.Padding ?? default);
        this.Require<Control>().StateChanged += () => Show(withInk: false);
        Show(withInk: IsChosen || color is not null);
    }

    /// <summary>
    /// Without withInk the ink colours stay as they are, so a state change does not overwrite a
    /// caption's own colour.
    /// </summary>
    void Show(bool withInk)
    {
        if (shape is null)
            return;

        var state = this.Require<Control>().State;
        var isTile = shape.BorderWidth > 0;
        var resting = Color;
        var face = !IsChosen ? resting : isTile ? Palette.Inset : Palette.Brand;
        var isPale = ThemeButtons.InkOn(face) == Palette.Ink;
        var sink = state == ControlState.Pressed ? restingLip * 0.6f : 0;

        shape.Color = state switch
        {
            ControlState.Disabled => isPale ? Palette.Disabled.Lighter(0.55f) : Palette.Disabled,
            ControlState.Normal => face,
            _ => isPale ? Color.Lerp(face, Palette.Brand, 0.08f) : face.Lighter(),
        };
        shape.LipColor = isTile && IsChosen ? Palette.Brand : LipOf(state == ControlState.Disabled ? shape.Color : face);
        shape.Sink = sink;
        if (isTile)
            (shape.BorderWidth, shape.BorderColor) = (IsChosen ? 3 : 2, shape.LipColor);
        // What the top gains the bottom loses, so the content moves down with the face and the
        // size holds: a lip of 5 sinks by 3.
        if (this.Get<ChildLayout>() is { } layout)
            layout.Padding = restingPadding with { Top = restingPadding.Top + sink, Bottom = restingPadding.Bottom - sink };

        foreach (var child in Owner.ChildSpan)
        {
            if (child.Name is not ("Caption" or GlyphName) || child.Get<Graphic>() is not { } ink)
                continue;
            if (withInk && !isTile)
                ink.Color = ThemeButtons.InkOn(face);
            ink.Alpha = state == ControlState.Disabled && isPale ? 0.45f : 1;
        }
    }
}
