/*
 * Reports begin, update and end in that order, so a press and release within one frame still make
 * a complete touch.
 */
namespace Glimmerock.Frame.Dormant.Input;

/// <summary>The left mouse button as finger 0.</summary>
public sealed class CanvasClickInput : CanvasInput<CanvasClickInput>
{
    protected override void ReadDevice()
    {
        if (Pointer.WasPressed)
            BeginTouch(0, Pointer.Position);
        if (Pointer.IsDown)
            UpdateTouch(0, Pointer.Position);
        if (Pointer.WasReleased)
            EndTouch(0, Pointer.Position);
    }
}
