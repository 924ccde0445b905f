namespace Glimmerock.Frame.Dormant.Input;

/// <summary>Touches as taps and drags. Time alone tells them apart: a touch that lasts half a second is a drag.</summary>
public interface ICanvasInputSystem
{
    /// <summary>Starts afresh, also when it is already enabled.</summary>
    void Enable();

    void Disable();

    IObservable<InputInfo> DragBegin();

    /// <summary>Once a frame for each drag in progress, whether or not it moved.</summary>
    IObservable<InputInfo> DragUpdate();

    IObservable<InputInfo> DragEnd();

    IObservable<InputInfo> Tap();
}
