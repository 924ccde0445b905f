namespace Glimmerock.AuthFlow.Firebase.Core.Actions;

/// <summary>Yields the signed-in user's uid, and fails when nobody is signed in.</summary>
public sealed class GetFirebaseUid
{
    public IObservable<string> Execute() => MainThread.Observe(_ => Task.FromResult(Identity.RequireUser().Uid));
}
