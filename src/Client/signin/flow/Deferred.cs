namespace Glimmerock.Signin.Flow;

/// <summary>Asynchronous work as a cold observable: it starts on subscription and delivers on the main thread.</summary>
static class Deferred
{
    public static IObservable<T> Run<T>(Func<Task<T>> work) => Observable.Defer(() => BackendCalls.Start(work));

    public static IObservable<Unit> Run(Func<Task> work) => Observable.Defer(() => Start(work));

    /// <summary>The form that starts at once, subscriber or not.</summary>
    public static IObservable<Unit> Start(Func<Task> work) => BackendCalls.Start(async () =>
    {
        await work();
        return Unit.Default;
    });
}
