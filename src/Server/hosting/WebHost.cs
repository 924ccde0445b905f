using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Hosting;

namespace Glimmerock.Server;

/// <summary>Kestrel with nothing that the world doesn't use: it shares a process, and its start-up time, with the game.</summary>
static class WebHost
{
    const int MaxBodyBytes = 256 * 1024;

    // A game's calls keep their connection busy: it asks for news of its friends every ten seconds. One that has asked
    // nothing for twice as long is closed, and one that never asked sooner (AddressGate.FirstRequest); a request's headers
    // come at once or not at all.
    static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(20);
    static readonly TimeSpan HeadersTime = TimeSpan.FromSeconds(10);

    // What a connection may have sent that the world hasn't read yet: four of a socket's largest frames. A socket read at
    // its pace, or a call whose body comes faster than it is read, waits in the network's buffers beyond it, not in ours.
    const int UnreadBytes = 64 * 1024;

    public static WebApplication Create(WorldClaim claim)
    {
        var gate = new AddressGate(TimeProvider.System, Descriptors.OtherConnections);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = claim.Folder.Root });
        builder.WebHost
            .UseKestrelCore()
            .UseKestrelHttpsConfiguration()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxRequestBodySize = MaxBodyBytes;
                kestrel.Limits.KeepAliveTimeout = KeepAlive;
                kestrel.Limits.RequestHeadersTimeout = HeadersTime;
                kestrel.Limits.MaxRequestBufferSize = UnreadBytes;

                // A socket is counted apart from the other connections once it is open, and the world holds those to
                // what the process can take; beyond these Kestrel closes a connection as soon as it has it.
                kestrel.Limits.MaxConcurrentConnections = Descriptors.OtherConnections;
                kestrel.Listen(claim.EndPoint, listen =>
                {
                    listen.Protocols = HttpProtocols.Http1;
                    listen.Use(gate.Guard);
                    listen.UseHttps(claim.Certificate);
                    listen.Use(AddressGate.Handshaken);
                });
            });
        builder.Services.RemoveAll<IConnectionListenerFactory>();
        builder.Services
            .AddSingleton<IConnectionListenerFactory>(
                new GatedTransport(claim.Listener, gate, new SocketConnectionFactoryOptions { MaxReadBufferSize = UnreadBytes }))
            .AddRoutingCore()
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));

        var app = builder.Build();
        app.UseWebSockets();

        // After the sockets' middleware, which tells a socket's request from a call.
        app.Use(gate.Busy);
        return app;
    }

    /// <summary>Leaves Ctrl-C to the program that owns the world; the default lifetime would swallow it.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
