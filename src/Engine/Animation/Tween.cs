namespace Glimmerock.Engine;

/// <summary>
/// A value on its way to another. It starts from where the value stands once its delay is over, goes on while its target is
/// inactive, and ends with the target's destruction. One of 0 seconds and no delay is applied inside the call.
/// </summary>
public sealed class Tween
{
    static readonly Roster<Tween> running = new();

    readonly ISceneNode? target;
    readonly Func<Action<float>> begin;
    readonly float seconds;
    readonly Ease ease;
    Action<float>? apply;
    Action? completed;
    float elapsed;
    bool inRealTime, hasCompleted;

    /// <param name="target">Whose destruction ends it; null for none.</param>
    /// <param name="begin">Reads the starting value and gives back what applies the eased progress.</param>
    public Tween(ISceneNode? target, Func<Action<float>> begin, float seconds, Ease ease = Ease.OutQuad, float delay = 0)
    {
        (this.target, this.begin, this.seconds, this.ease, elapsed) = (target, begin, seconds, ease, -delay);
        IsRunning = true;
        running.Add(this);
        if (delay <= 0)
            Advance(0);
    }

    public bool IsRunning { get; private set; }

    public static Tween Between(ISceneNode? target, float from, float to, float seconds,
        Action<float> set, Ease ease = Ease.OutQuad, float delay = 0) =>
        new(target, () => t => set(float.Lerp(from, to, t)), seconds, ease, delay);

    /// <summary>Stops every tween of the object and its components where it stands.</summary>
    public static void StopAll(ISceneNode node) => running.ForEach(tween =>
    {
        if (tween.target?.Owner == node.Owner)
            tween.Stop();
    });

    /// <summary>Calls <paramref name="action"/> when the end is reached, at once if it has been; never after a stop.</summary>
    public Tween Then(Action action)
    {
        if (hasCompleted)
            action();
        else
            completed += action;
        return this;
    }

    public Tween InRealTime()
    {
        inRealTime = true;
        return this;
    }

    /// <summary>For a timed sequence to yield.</summary>
    public Wait Ended() => Wait.While(() => IsRunning);

    public void Stop()
    {
        IsRunning = false;
        running.Remove(this);
    }

    /// <summary>Jumps to the end.</summary>
    public void Complete()
    {
        if (!IsRunning)
            return;

        Stop();
        hasCompleted = true;
        (apply ??= begin())(1);
        Guarded.Call(completed);
    }

    internal static void AdvanceAll() =>
        running.ForEach(static tween => tween.Advance(tween.inRealTime ? Clock.StepLength : Clock.DeltaTime));

    internal static void Reset() => running.ForEach(static tween => tween.Stop());

    void Advance(float time)
    {
        elapsed += time;
        if (target is { IsDestroyed: true })
        {
            Stop();
        }
        else if (elapsed >= seconds - 1e-4f)
        {
            Complete();
        }
        else if (elapsed >= 0)
        {
            (apply ??= begin())(ease.At(elapsed / seconds));
        }
    }
}
