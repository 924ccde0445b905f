using System.Collections.Concurrent;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Glimmerock.Tests;

/// <summary>
/// Base of tests that run the engine without a window. The engine's state is static, so they run one at a time, each on a
/// fresh engine. An error in the log that the test did not take fails it.
/// </summary>
public abstract class EngineTest : IDisposable
{
    readonly ConcurrentQueue<LogEntry> log = new();
    readonly ConcurrentQueue<string> errors = new();

    protected EngineTest()
    {
        GameLoop.Reset();
        Log.Written += Record;
    }

    protected IEnumerable<string> LogLines => log.Select(entry => entry.Message);

    public virtual void Dispose()
    {
        GameLoop.Reset();
        Log.Written -= Record;
        GC.SuppressFinalize(this);
        Assert.True(errors.IsEmpty, "Unexpected errors in the log:\n" + string.Join('\n', errors));
    }

    /// <summary>Brings a tree to life, with its awaits bound to the main thread as they are in a step.</summary>
    protected static T Spawn<T>(T node) where T : ISceneNode
    {
        GameLoop.Run(() => Scenes.Add(node));
        return node;
    }

    protected static void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
            GameLoop.Step();
    }

    protected static void Pass(float seconds) => Step((int)MathF.Round(seconds * Clock.StepsPerSecond));

    /// <summary>Steps until the condition holds, standing still while work on other threads is in flight.</summary>
    protected static void StepUntil(Func<bool> condition)
    {
        var giveUp = DateTime.UtcNow.AddSeconds(60);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < giveUp, "The condition never came true.");
            SpinWait.SpinUntil(() => !OutsideWork.IsBusy || MainThread.HasPostedWork, 100);
            GameLoop.Step();
        }
    }

    /// <summary>Starts asynchronous game code on the main thread and steps until it ends.</summary>
    protected static T Finish<T>(Func<Task<T>> start)
    {
        Task<T>? task = null;
        GameLoop.Run(() => task = start());
        StepUntil(() => task!.IsCompleted);
        return task!.GetAwaiter().GetResult();
    }

    protected static void Tap(Vector2 position)
    {
        InputQueue.PressPointer(position);
        InputQueue.ReleasePointer(position);
        Step(2);
    }

    protected static void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        InputQueue.PressKey(key, modifiers);
        InputQueue.ReleaseKey(key);
        Step();
    }

    protected static void Type(string text)
    {
        InputQueue.TypeText(text);
        Step();
    }

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    protected List<string> TakeErrors()
    {
        List<string> taken = [.. errors];
        errors.Clear();
        return taken;
    }

    void Record(LogEntry entry)
    {
        log.Enqueue(entry);
        if (entry.Level == LogLevel.Error)
            errors.Enqueue(entry.Message);
    }
}
