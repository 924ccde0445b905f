using System.Diagnostics;

namespace Glimmerock.Net.Session;

/// <summary>Holds start-up until the backend answers. After twenty failures it restarts the game, which tries again.</summary>
public sealed class ConnectingToServerModule : IBlockerModule
{
    const int Attempts = 20;

    // A world that starts, or is taken over from a window that has gone, answers well within this; one that has not by then
    // is said to be silent. Counted in real time, on the monotonic clock, since a stopped world leaves a request waiting and
    // game time can stand still for it, or run fast.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    // When start-up began to wait for the world. It outlives the restarts that twenty failures bring: a world that refuses at
    // once, or whose refusals come in quick game time, would otherwise never be waited for long enough to be said silent.
    static long? waitingSince;

    public IObservable<Unit> Init() => Sequence.Observe(Check);

    static IEnumerator<Wait> Check()
    {
        var platform = PlatformServices.Current;
        var began = waitingSince ??= Stopwatch.GetTimestamp();
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var request = platform.Http.FetchAsync($"https://{platform.Settings.StagingHost}/");
            yield return Wait.Until(() => request.IsCompleted || Stopwatch.GetElapsedTime(began) > Patience);
            if (!request.IsCompleted)
                WorldSilence.Began();
            yield return Wait.For(request);
            Log.Info($"{request.Result.Result} <<<<<<<<<<-------- web request result");
            if (request.Result.Result == WebResult.Success)
            {
                waitingSince = null;
                WorldSilence.Ended();
                yield break;
            }

            if (Stopwatch.GetElapsedTime(began) > Patience)
                WorldSilence.Began();
            yield return Wait.Seconds(1);
        }

        TavixUtils.Nuke();
    }
}
