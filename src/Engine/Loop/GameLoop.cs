namespace Glimmerock.Engine;

/// <summary>
/// One fixed step of the game. The host (a window or a test) decides when to call <see cref="Step"/>; the order within a
/// step is the order of the lines there.
/// </summary>
public static class GameLoop
{
    /// <summary>Raised once a step while scaled time runs, after every component's physics callback.</summary>
    public static event Action? SimulatingPhysics;

    /// <summary>Raised when the picture is due. The host may skip drawing it.</summary>
    public static event Action? Drawing;

    /// <summary>Raised by <see cref="Reset"/> after the scenes are gone, for whatever keeps static state.</summary>
    public static event Action? Resetting;

    /// <summary>The game has asked its host to close.</summary>
    public static bool QuitRequested { get; private set; }

    public static void RequestQuit() => QuitRequested = true;

    public static void Step() => Run(static () =>
    {
        Clock.Advance();
        Scenes.LoadRequested();
        MainThread.Drain();
        InputQueue.Dispatch();
        Lifecycle.StartPending();

        if (Clock.DeltaTime > 0)
        {
            Lifecycle.PhysicsStep();
            Guarded.Call(SimulatingPhysics);
            Sequence.Resume(ResumePoint.PhysicsStep);
        }

        Lifecycle.Update();
        Sequence.Resume(ResumePoint.AfterUpdates);
        Lifecycle.StartPending();
        Tween.AdvanceAll();
        Animator.AdvanceAll();
        Lifecycle.LateUpdate();
        Lifecycle.DestroyPending();
        Lifecycle.StartPending();

        UiLayout.RebuildStale();
        Guarded.Call(Drawing);

        Sequence.Resume(ResumePoint.EndOfFrame);
        Lifecycle.DestroyPending();
        Scenes.UnloadRequested();
        KeyValueStore.Device.SaveIfDue();
    });

    /// <summary>Runs game code from outside a step, such as start-up, so that its awaits come back to the main thread.</summary>
    public static void Run(Action action)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>Tells the components that the game is closing and saves the device store.</summary>
    public static void Shutdown() => Run(static () =>
    {
        Lifecycle.Quit();
        KeyValueStore.Device.Save();
    });

    /// <summary>Destroys every object and forgets all pending work, leaving the engine as a new process has it.</summary>
    public static void Reset() => Run(static () =>
    {
        Scenes.Reset();
        Lifecycle.DestroyPending();
        Sequence.Reset();
        Tween.Reset();
        InputQueue.Reset();
        Guarded.Call(Resetting);
        MainThread.Reset();
        KeyValueStore.Device = new KeyValueStore();
        Clock.TimeScale = 1;
        QuitRequested = false;
    });
}
