using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text.Json;

namespace Glimmerock.Server.Tests;

/// <summary>
/// HTTPS and WebSocket connections to one world, trusting its certificate and no other, from the loopback address
/// <paramref name="from"/> if one is given: the world tells callers apart by their addresses.
/// </summary>
/// <param name="receiveBuffer">What the system may hold of what has come in, if not as much as it likes.</param>
public sealed class Wire(WorldAddress address, IPAddress? from = null, int? receiveBuffer = null) : IDisposable
{
    readonly HttpClient http = new(new SocketsHttpHandler
    {
        UseProxy = false,
        SslOptions =
        {
            RemoteCertificateValidationCallback = (_, certificate, _, _) =>
                certificate?.GetCertHashString(HashAlgorithmName.SHA256) == address.Fingerprint,
        },
        ConnectCallback = from is null && receiveBuffer is null ? null : async (context, cancellation) =>
        {
            var socket = from is null
                ? new System.Net.Sockets.Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true }
                : new System.Net.Sockets.Socket(from.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            if (receiveBuffer is { } size)
                socket.ReceiveBufferSize = size;
            try
            {
                if (from is not null)
                    socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    })
    { BaseAddress = new Uri($"https://{address.Host}") };

    /// <summary>Headers sent with every request of this wire.</summary>
    public System.Net.Http.Headers.HttpRequestHeaders Headers => http.DefaultRequestHeaders;

    /// <summary>Sends "METHOD /path". A text body goes as it is, anything else as JSON.</summary>
    public async Task<Answer> Send(
        string route, object? body = null, string? token = null, params (string Name, string Value)[] headers)
    {
        var words = route.Split(' ');
        using var request = new HttpRequestMessage(new HttpMethod(words[0]), words[1]);
        request.Content = body switch
        {
            null => null,
            HttpContent content => content,
            _ => new StringContent(body as string ?? JsonSerializer.Serialize(body)),
        };

        // Lets the world refuse a large body before it is on its way.
        request.Headers.ExpectContinue = body is string;
        if (token is not null)
            request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
        foreach (var (name, value) in headers)
            request.Headers.TryAddWithoutValidation(name, value);
        using var response = await http.SendAsync(request);
        return new Answer((int)response.StatusCode, await response.Content.ReadAsStringAsync(),
            response.Headers.RetryAfter?.Delta?.TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public async Task<Peer> Connect(string token, string query = "")
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("x-authorization", token);
        await socket.ConnectAsync(new Uri($"wss://{address.Host}/socket/websocket/{query}"), http, CancellationToken.None);
        return new Peer(socket);
    }

    /// <summary>A socket, or the status that opening one was refused with: 0 for a connection closed before an answer.</summary>
    public async Task<(Peer? Socket, int Status)> TryConnect(string token)
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("x-authorization", token);
        socket.Options.CollectHttpResponseDetails = true;
        try
        {
            await socket.ConnectAsync(new Uri($"wss://{address.Host}/socket/websocket/"), http, CancellationToken.None);
            return (new Peer(socket), 101);
        }
        catch (WebSocketException)
        {
            var status = (int)socket.HttpStatusCode;
            socket.Dispose();
            return (null, status);
        }
    }

    /// <summary>The status that opening a socket is refused with, which must not be 101.</summary>
    public async Task<int> Refusal(string token)
    {
        using var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("x-authorization", token);
        socket.Options.CollectHttpResponseDetails = true;
        await Assert.ThrowsAsync<WebSocketException>(
            () => socket.ConnectAsync(new Uri($"wss://{address.Host}/socket/websocket/"), http, CancellationToken.None));
        return (int)socket.HttpStatusCode;
    }

    public void Dispose() => http.Dispose();
}
