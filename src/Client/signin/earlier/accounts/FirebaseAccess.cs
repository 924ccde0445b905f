namespace Glimmerock.Signin.Earlier.Accounts;

public interface IFirebaseAccess
{
    /// <summary>The identity service's app after its dependency check, or null when that failed.</summary>
    IObservable<IdentityApp?> App { get; }
}

/// <summary>Runs the dependency check once, however many ask.</summary>
public sealed class FirebaseAccess : IFirebaseAccess
{
    IdentityApp? app;
    IObservable<Unit>? runningObservable;

    public IObservable<IdentityApp?> App =>
        app is not null ? Observable.Return(app) : (runningObservable ??= Deferred.Start(Check)).Select(_ => app);

    async Task Check()
    {
        var status = await Identity.Service.CheckDependencies();
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
            return;
        }
        app = Identity.Service.App;
        Log.Info("Firebase is ready to use!");
    }
}
