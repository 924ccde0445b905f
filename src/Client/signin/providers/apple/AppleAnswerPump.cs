namespace Glimmerock.Signin.Providers.Apple;

/// <summary>
/// Delivers the native service's answers, once a frame, for as long as the container keeps it: the live provider's ride on
/// it too.
/// </summary>
public sealed class AppleAnswerPump : IDisposable
{
    Sequence? pump;

    /// <summary>The manager that is pumped; null where the platform has no native sign-in.</summary>
    public IAppleAuthManager? Manager { get; private set; }

    public void Init()
    {
        if (Manager is not null || !SignInProviders.Apple.IsSupported)
            return;
        Manager = SignInProviders.Apple.CreateManager();
        pump = Sequence.Run(Pump(Manager));
    }

    public void Dispose() => pump?.Stop();

    static IEnumerator<Wait> Pump(IAppleAuthManager manager)
    {
        while (true)
        {
            manager.Update();
            yield return Wait.NextFrame;
        }
    }
}
