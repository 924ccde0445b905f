namespace Glimmerock.Net.Session;

/// <summary>Holds start-up until the backend answers. After twenty failures it restarts the game, which tries again.</summary>
public sealed class ConnectingToServerModule : IBlockerModule
{
    const int Attempts = 20;

    public IObservable<Unit> Init() => Sequence.Observe(Check);

    static IEnumerator<Wait> Check()
    {
        var platform = PlatformServices.Current;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var request = platform.Http.FetchAsync($"https://{platform.Settings.StagingHost}/");
            yield return Wait.For(request);
            Log.Info($"{request.Result.Result} <<<<<<<<<<-------- web request result");
            if (request.Result.Result == WebResult.Success)
                yield break;

            yield return Wait.Seconds(1);
        }

        TavixUtils.Nuke();
    }
}
