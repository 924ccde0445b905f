namespace Glimmerock.Frame.Dormant.Input;

/// <summary>Follows the engine's touch, which is one finger, by its phases.</summary>
public sealed class CanvasTouchInput : CanvasInput<CanvasTouchInput>
{
    protected override void ReadDevice()
    {
        switch (Pointer.Touch)
        {
            case TouchPhase.Began: BeginTouch(0, Pointer.Position); break;
            case TouchPhase.Moved or TouchPhase.Stationary: UpdateTouch(0, Pointer.Position); break;
            case TouchPhase.Ended: EndTouch(0, Pointer.Position); break;
        }
    }
}
