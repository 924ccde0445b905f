/*
 * Passes the identity service's StateChanged event on through a subject. OnUserAuthChange attaches
 * the handler itself, and a subject does not replay, so subscribers hear only of later changes.
 */
namespace Glimmerock.Signin.Earlier.Accounts;

public interface IFirebaseEventBus
{
    void SafeInitializeFirebase();

    IObservable<Unit> OnUserAuthChange();
}

/// <summary>The identity service's state-changed event as an observable.</summary>
public sealed class FirebaseAuthStateChange : IFirebaseEventBus
{
    readonly Subject<Unit> firebaseAuthChange = new();

    public void SafeInitializeFirebase()
    {
        // Removing first keeps one subscription however often this runs; otherwise a single change
        // would be emitted several times.
        Identity.Service.StateChanged -= OnStateChanged;
        Identity.Service.StateChanged += OnStateChanged;
    }

    public IObservable<Unit> OnUserAuthChange()
    {
        SafeInitializeFirebase();
        return firebaseAuthChange.AsObservable();
    }

    void OnStateChanged() => firebaseAuthChange.OnNext(Unit.Default);
}
