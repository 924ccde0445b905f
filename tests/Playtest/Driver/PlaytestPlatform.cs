namespace Glimmerock.Playtest;

/// <summary>The real platform, except that no browser opens on the tester's desk and replies may be made late.</summary>
static class PlaytestPlatform
{
    public static PlatformServices For(LaunchOptions launch, bool slowReplies) => slowReplies
        ? new PlatformServices(launch)
        {
            Browser = new LoggedBrowser(), Http = new HttpClient(new LateReplies(PinnedHttp.CreateClient(launch))),
        }
        : new PlatformServices(launch) { Browser = new LoggedBrowser() };

    sealed class LoggedBrowser : IBrowser
    {
        public void Open(string url) => Log.Info($"The browser opens {url}");
    }

    /// <summary>On the fast clock, up to two seconds of game time late.</summary>
    sealed class LateReplies(HttpClient real) : HttpMessageHandler
    {
        readonly Random random = new(1);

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
