namespace Glimmerock.Playtest;

/// <summary>The real platform, except that no browser opens on the tester's desk and replies may be made late.</summary>
static class PlaytestPlatform
{
    /// <summary>The delays follow GLIMMEROCK_RANDOM_SEED, as the random player does.</summary>
    static readonly Random delays =
        new(int.TryParse(Environment.GetEnvironmentVariable("GLIMMEROCK_RANDOM_SEED"), out var seed) ? seed : 1);

    public static PlatformServices For(LaunchOptions launch, bool slowReplies)
    {
        if (!slowReplies)
            return new PlatformServices(launch) { Browser = new LoggedBrowser() };

        var pinned = PinnedHttp.CreateClient(launch);
        return new PlatformServices(launch)
        {
            Browser = new LoggedBrowser(), Http = new HttpClient(new LateReplies(pinned)),
            CreateWebSocket = (url, headers) => new LateFrames(new WebSocketConnection(pinned, url, headers), delays),
        };
    }

    sealed class LoggedBrowser : IBrowser
    {
        public void Open(string url) => Log.Info($"The browser opens {url}");
    }

    /// <summary>On the fast clock, up to two seconds of game time late.</summary>
    sealed class LateReplies(HttpClient real) : HttpMessageHandler
    {
        readonly Random random = delays;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request,
            CancellationToken cancellationToken)
        {
            var copy = new HttpRequestMessage(request.Method, request.RequestUri) { Content = request.Content };
            foreach (var (name, values) in request.Headers)
                copy.Headers.TryAddWithoutValidation(name, values);

            var reply = await real.SendAsync(copy, HttpCompletionOption.ResponseHeadersRead, cancellationToken);
            int delay;
            lock (random)
                delay = random.Next(100);
            await Task.Delay(delay, cancellationToken);
            return reply;
        }
    }
}
