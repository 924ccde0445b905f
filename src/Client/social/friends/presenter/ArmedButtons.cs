namespace Glimmerock.Social.Friends.Presenter;

/// <summary>What some buttons do at present. A button does one thing: arming it again replaces what it did before.</summary>
sealed class ArmedButtons
{
    readonly Dictionary<IObservable<Unit>, IDisposable> armed = [];

    public void Arm(IObservable<Unit> clicks, Action action)
    {
        armed.GetValueOrDefault(clicks)?.Dispose();
        armed[clicks] = clicks.Subscribe(_ => Guarded.Call(action));
    }

    /// <summary>The button does nothing more until the call has ended. A call goes on after its button is released.</summary>
    public void ArmCall(IObservable<Unit> clicks, Func<Task> call)
    {
        var running = Task.CompletedTask;
        Arm(clicks, () =>
        {
            if (running.IsCompleted)
                (running = call()).LogFailure();
        });
    }

    public void Clear()
    {
        foreach (var subscription in armed.Values)
            subscription.Dispose();
        armed.Clear();
    }
}
