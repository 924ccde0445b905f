/*
 * Turns raw touches into tap and drag streams. Once enabled, ReadDevice runs on each frame tick
 * and calls BeginTouch, UpdateTouch and EndTouch, which share one stored InputInfo per finger. A
 * touch starts as Undefined, becomes a Drag in UpdateTouch once it has lasted long enough, and is
 * reported as a tap if it ends before that.
 */
namespace Glimmerock.Frame.Dormant.Input;

/// <summary>Tells taps from drags; <typeparamref name="TSelf"/> reads the device, and has its own run of drag ids.</summary>
public abstract class CanvasInput<TSelf> : ICanvasInputSystem, IDisposable where TSelf : CanvasInput<TSelf>
{
    const float TapToDragTime = 0.5f;
    const string NoStoreTapMessage = ", shouldn't be any Tap stored";

    static long lastDragId;

    readonly Dictionary<int, InputInfo> infos = [];
    readonly Subject<InputInfo> dragBegin = new(), dragUpdate = new(), dragEnd = new(), tap = new();
    readonly CompositeDisposable disposables = [];

    public IObservable<InputInfo> DragBegin() => dragBegin;

    public IObservable<InputInfo> DragUpdate() => dragUpdate;

    public IObservable<InputInfo> DragEnd() => dragEnd;

    public IObservable<InputInfo> Tap() => tap;

    public void Enable()
    {
        // Makes a second Enable harmless: without it the device would be read twice per tick.
        Disable();
        disposables.Add(EveryFrame.Ticks.Subscribe(_ => ReadDevice()));
        // Any change of focus forgets the touches in progress, which then end with neither a tap
        // nor a drag end.
        disposables.Add(Observable.FromEvent<bool>(handler => Screen.FocusChanged += handler,
            handler => Screen.FocusChanged -= handler,
            System.Reactive.Concurrency.ImmediateScheduler.Instance).Subscribe(_ => infos.Clear()));
    }

    public void Disable()
    {
        infos.Clear();
        // Clear leaves the composite usable for the next Enable; once disposed, it would dispose
        // whatever was added to it.
        disposables.Clear();
    }

    public void Dispose()
    {
        Disable();
        GC.SuppressFinalize(this);
    }

    protected abstract void ReadDevice();

    protected void BeginTouch(int fingerId, Vector2 position) =>
        infos[fingerId] = new InputInfo(++lastDragId, fingerId, position, position, (float)Clock.Time, InputStateType.Undefined);

    protected void UpdateTouch(int fingerId, Vector2 position)
    {
        if (!infos.TryGetValue(fingerId, out var info))
        {
            Log.Error($"Updating a touch without fingerId registered {fingerId}");
            return;
        }

        // Time alone decides, not distance. For a touch begun at 10.0, an update at 10.3 is
        // ignored and one at 10.5 begins a drag, even if the finger has not moved.
        if (Clock.Time < info.startTime + TapToDragTime)
            return;

        var dragged = info with { currentTouch = position, type = InputStateType.Drag };
        switch (info.type)
        {
            case InputStateType.Drag:
                dragUpdate.OnNext(dragged);
                break;
            case InputStateType.Undefined:
                // Storing the Drag state makes the next update report dragUpdate and the release
                // report dragEnd.
                dragBegin.OnNext(infos[fingerId] = dragged);
                break;
            default:
                Log.Error($"you should not update a tap! {fingerId}{NoStoreTapMessage}");
                break;
        }
    }

    protected void EndTouch(int fingerId, Vector2 position)
    {
        // Removes the touch before reporting it, so a subscriber that throws cannot leave it
        // stored.
        if (!infos.Remove(fingerId, out var info))
            Log.Error($"Ending a touch without fingerId registered {fingerId}");
        else if (info.type == InputStateType.Undefined)
            tap.OnNext(info with { currentTouch = position, type = InputStateType.Tap });
        else if (info.type == InputStateType.Drag)
            dragEnd.OnNext(info with { currentTouch = position });
        else
            Log.Error($"Ending a tap {fingerId} {NoStoreTapMessage}");
    }
}
