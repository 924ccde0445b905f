using Glimmerock.Platform;

namespace Glimmerock.Tests;

public sealed class IdentityCallTests : EngineTest
{
    readonly string keys = Directory.CreateTempSubdirectory().FullName;

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(keys, recursive: true);
    }

    // A caller on the game's thread can be gone before the exchange ends: a logout, a host that stops stepping. What
    // that exchange ends in is then nobody's, and must not reach the log through the finalizer.
    [Fact]
    public void A_failed_call_whose_caller_never_resumes_logs_nothing()
    {
        using var http = new HttpClient();
        var nowhere = new Uri("http://127.0.0.1:1/identity/v1/");
        var identity = new RestIdentity(http, new IdentityEndpoints(nowhere, nowhere), new IdentityApp("demo", "app", "key"),
            new UserSecretProtector(keys), webPages: null!);

        GameLoop.Run(() => identity.SignInAnonymously());
        Assert.True(SpinWait.SpinUntil(() => !OutsideWork.IsBusy, TimeSpan.FromSeconds(30)));
        GameLoop.Reset();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }
}
