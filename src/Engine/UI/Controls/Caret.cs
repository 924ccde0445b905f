/*
 * Paints only while the field has focus, taking caret and selection from its editor and their
 * places from its label.
 */
namespace Glimmerock.Engine;

/// <summary>Draws a field's blinking caret and its selection. It sits on the object of the field's text label.</summary>
public sealed class Caret(InputField field) : Graphic
{
    const float Thickness = 2;
    const float BlinkSeconds = 1;
    const float SelectionAlpha = 0.25f;

    protected internal override void Paint(Painter painter, Rect rect, float opacity)
    {
        if (!field.IsFocused)
            return;

        var (label, editor) = (field.TextLabel, field.Editor);
        for (var i = editor.SelectionStart; i < editor.SelectionEnd; i++)
        {
            var (from, to) = (label.CaretRect(i), label.CaretRect(i + 1));
            // Where a line wraps, the next caret position is on another line, and a union would
            // cover both.
            if (from.Y == to.Y)
                painter.Sprite(Sprite.White, from.Union(to), Faded(Color, opacity * SelectionAlpha));
        }

        // Lit for the first half of each second since the last redraw, so typing keeps it lit.
        if ((Clock.RealTime - field.LastActivity) % BlinkSeconds < BlinkSeconds / 2)
            painter.Sprite(Sprite.White, label.CaretRect(editor.Caret) with { Width = Thickness }, Faded(Color, opacity));
    }
}
