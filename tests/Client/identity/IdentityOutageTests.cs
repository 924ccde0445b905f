using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Glimmerock.Tests;

/// <summary>
/// The identity layer behind a line that fails in the ways a network does, in front of the service's emulator: every call
/// fails as a lost network in good time, and the next one, once the line is good again, goes through. A silent line runs out
/// the calls' patience as soon as it has heard them, so that the test need not wait it out.
/// </summary>
[Needs(Need.Emulator)]
public sealed class IdentityOutageTests(EmulatorPeer peer) : EngineTest, IClassFixture<EmulatorPeer>
{
    // Also what the good calls get, on either side of the faults: the emulator on a busy machine can take seconds to answer.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(8);

    readonly DirectoryInfo keys = Directory.CreateTempSubdirectory("glimmerock-");

    public enum Fault
    {
        Reset,
        Silence,
        WebPage,
        StrangeJson,
    }

    [Theory]
    [InlineData(Fault.Reset)]
    [InlineData(Fault.Silence)]
    [InlineData(Fault.WebPage)]
    [InlineData(Fault.StrangeJson)]
    public void A_bad_line_fails_as_a_lost_network_and_the_next_try_goes_through(Fault fault)
    {
        KeyValueStore.Device = new KeyValueStore();
        var clock = new Hastened();
        using var line = new Line(peer.Endpoints.Accounts, clock.RunOut);
        // Each call on a line of its own, so that the line's state decides it.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, PooledConnectionLifetime = TimeSpan.Zero });
        var identity = new RestIdentity(http, line.Endpoints, new IdentityApp("demo", "app", peer.ApiKey),
            new UserSecretProtector(keys.FullName), SignedInTest.Stub.Of<IWebAuthorizer>(_ => null), Patience, clock);
        var user = Finish(identity.SignInAnonymously);

        line.Trouble = fault;
        var took = Stopwatch.StartNew();
        Assert.Equal(IdentityError.NetworkRequestFailed, Refusal(identity.SignInAnonymously));
        Assert.Equal(IdentityError.NetworkRequestFailed, Refusal(() => user.GetToken(forceRefresh: true)));
        Assert.InRange(took.Elapsed, TimeSpan.Zero, Patience);
        Assert.Same(user, identity.CurrentUser);

        line.Trouble = null;
        Finish(() => user.GetToken(forceRefresh: true));
        Assert.NotSame(user, Finish(identity.SignInAnonymously));
    }

    public override void Dispose()
    {
        SpinWait.SpinUntil(() => !OutsideWork.IsBusy, TimeSpan.FromSeconds(5));
        // A failure that nobody observed would reach the log through the finalizer, in whichever test runs then: here.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        base.Dispose();
        keys.Delete(recursive: true);
    }

    static IdentityError? Refusal<T>(Func<Task<T>> call) => Finish(async () =>
    {
        try
        {
            await call();
            return null;
        }
        catch (IdentityException refusal)
        {
            return (IdentityError?)refusal.Error;
        }
    });

    /// <summary>
    /// The system's clock, whose timers can also be run out at once, as if their time had passed: a call's patience among them.
    /// </summary>
    sealed class Hastened : TimeProvider
    {
        readonly ConcurrentDictionary<Pending, byte> pending = new();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var running = TimeProvider.System.CreateTimer(callback, state, dueTime, period);
            var timer = new Pending(this, () => callback(state), running);
            pending[timer] = 0;
            return timer;
        }

        public void RunOut()
        {
            foreach (var timer in pending.Keys)
                timer.Elapse();
        }

        sealed class Pending(Hastened clock, Action elapse, ITimer timer) : ITimer
        {
            public void Elapse()
            {
                if (clock.pending.TryRemove(this, out _))
                    elapse();
            }

            public bool Change(TimeSpan dueTime, TimeSpan period) => timer.Change(dueTime, period);

            public void Dispose()
            {
                clock.pending.TryRemove(this, out _);
                timer.Dispose();
            }

            public ValueTask DisposeAsync()
            {
                Dispose();
                return ValueTask.CompletedTask;
            }
        }
    }

    /// <summary>
    /// A relay on loopback to the emulator, which fails each new connection as told, or passes it on. A silent line says when
    /// it has read a request that it will never answer.
    /// </summary>
    sealed class Line : IDisposable
    {
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        readonly Uri upstream;
        readonly Action heard;
        readonly CancellationTokenSource stop = new();

        public Line(Uri upstream, Action heard)
        {
            (this.upstream, this.heard) = (upstream, heard);
            listener.Start();
            _ = AcceptAll();
        }

        public Fault? Trouble { get; set; }

        public IdentityEndpoints Endpoints
        {
            get
            {
                var root = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
                return new(
                    new Uri(root + "/identitytoolkit.googleapis.com/v1/"), new Uri(root + "/securetoken.googleapis.com/v1/"));
            }
        }

        public void Dispose()
        {
            stop.Cancel();
            listener.Stop();
        }

        async Task AcceptAll()
        {
            while (!stop.IsCancellationRequested)
            {
                TcpClient caller;
                try
                {
                    caller = await listener.AcceptTcpClientAsync(stop.Token);
                }
                catch (Exception failure)
                    when (failure is OperationCanceledException or SocketException or ObjectDisposedException)
                {
                    return;
                }

                _ = Serve(caller, Trouble);
            }
        }

        async Task Serve(TcpClient caller, Fault? fault)
        {
            try
            {
                await Handle(caller, fault);
            }
            catch (Exception failure) when (IsLineDown(failure))
            {
            }
            finally
            {
                caller.Dispose();
            }
        }

        async Task Handle(TcpClient caller, Fault? fault)
        {
            var stream = caller.GetStream();
            switch (fault)
            {
                case Fault.Reset:
                    // A close that lingers for no time sends a reset.
                    caller.Client.Close(0);
                    return;
                case Fault.Silence:
                    _ = await stream.ReadAsync(new byte[16 * 1024], stop.Token);
                    heard();
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                case Fault.WebPage:
                    await Answer(stream, "502 Bad Gateway", "text/html", "<html><body>Bad gateway</body></html>");
                    return;
                case Fault.StrangeJson:
                    await Answer(stream, "200 OK", "application/json", """{"kind":"something else","idToken":{}}""");
                    return;
            }

            using var service = new TcpClient();
            await service.ConnectAsync(upstream.Host, upstream.Port, stop.Token);
            var there = service.GetStream();
            // Whichever side ends first ends the line; the other copy then fails, and nobody needs to hear of it.
            await Task.WhenAny(Quietly(stream.CopyToAsync(there, stop.Token)), Quietly(there.CopyToAsync(stream, stop.Token)));
        }

        static async Task Quietly(Task copy)
        {
            try
            {
                await copy;
            }
            catch (Exception failure) when (IsLineDown(failure))
            {
            }
        }

        static bool IsLineDown(Exception failure) =>
            failure is IOException or SocketException or OperationCanceledException or ObjectDisposedException;

        static async Task Answer(NetworkStream stream, string status, string type, string body)
        {
            // Reads what there is of the request first, so that closing does not reset the line under the answer.
            _ = await stream.ReadAsync(new byte[16 * 1024]);
            var bytes = Encoding.UTF8.GetBytes(body);
            var head =
                $"HTTP/1.1 {status}\r\nContent-Type: {type}\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head).Concat(bytes).ToArray());
        }
    }
}
