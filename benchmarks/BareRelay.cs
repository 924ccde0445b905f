using System.Net;
using System.Net.WebSockets;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Logging;

namespace Glimmerock.Benchmarks;

/// <summary>
/// Kestrel alone: each frame goes, unread, to the others of the sender's 25. The first is answered instead, as a join is.
/// </summary>
static class BareRelay
{
    public static async Task<WebApplication> Start(string certificateFile)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel =>
            kestrel.Listen(IPAddress.Loopback, 0,
                port => port.UseHttps(X509CertificateLoader.LoadPkcs12FromFile(certificateFile, null))));

        var (app, everyone) = (builder.Build(), new List<WebSocket>());
        app.UseWebSockets();
        app.Run(async context =>
        {
            var (socket, buffer) = (await context.WebSockets.AcceptWebSocketAsync(), new byte[1024]);
            var first = everyone.Count / 25 * 25;
            everyone.Add(socket);
            for (var isJoin = true; ; isJoin = false)
            {
                var frame = buffer.AsMemory(0, (await socket.ReceiveAsync(buffer.AsMemory(), default)).Count);
                foreach (var other in everyone.Skip(first).Take(25).Where(other => other == socket == isJoin).ToList())
                    await other.SendAsync(frame, WebSocketMessageType.Text, true, default);
            }
        });
        await app.StartAsync();
        return app;
    }
}
