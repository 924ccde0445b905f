namespace Glimmerock.Signin.State;

/// <summary>Registers the action that yields the signed-in user's uid.</summary>
public sealed class FirebaseModule : IModule
{
    public void Init() => Injection.Register<GetFirebaseUid>();
}
