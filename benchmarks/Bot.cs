using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Glimmerock.Benchmarks;

/// <summary>
/// A player without a game: it speaks the world's protocols and nothing else. Its socket comes from the address that
/// <paramref name="sockets"/> connects from, if given.
/// </summary>
sealed class Bot(HttpClient http, string host, HttpMessageInvoker? sockets = null) : IDisposable
{
    static readonly ILookup<string, int> wardrobe = JsonNode.Parse(ResourceFolder.ReadText("catalogue/wardrobe.json"))!.AsArray()
        .Where(row => (bool)row!["active_in_catalog"]!).ToLookup(row => (string)row!["type"]!, row => (int)row!["id"]!);

    readonly ClientWebSocket socket = new();
    readonly SemaphoreSlim sending = new(1);
    readonly TaskCompletionSource joined = new(TaskCreationOptions.RunContinuationsAsynchronously);
    string token = "", topic = "", uid = "";
    int id;

    /// <summary>Raised with each frame, on a thread of the pool.</summary>
    public event Action<ReadOnlyMemory<byte>>? Heard;

    bool ownsHttp;

    public static HttpClient HttpFor(WorldAddress world) =>
        PinnedHttp.CreateClient(
            new LaunchOptions { ProfileFolder = "", WorldAddress = world.Host, CertificateFingerprint = world.Fingerprint });

    public string Token => token;

    /// <summary>
    /// A bot that speaks from a loopback address of its own, as a player does from a machine of their own: the world holds
    /// each address to what a few players do.
    /// </summary>
    public static Bot Alone(WorldAddress world, int number)
    {
        var from = new IPAddress([127, 2, (byte)(number / 200), (byte)((number % 200) + 1)]);
        return new Bot(new HttpClient(Handler(world, from)), world.Host) { ownsHttp = true };
    }

    /// <summary>Connections that trust the world's certificate alone, from one of this machine's loopback addresses.</summary>
    public static HttpMessageInvoker From(WorldAddress world, IPAddress address) => new(Handler(world, address));

    static SocketsHttpHandler Handler(WorldAddress world, IPAddress from) => new()
    {
        UseProxy = false,
        SslOptions =
        {
            RemoteCertificateValidationCallback = (_, certificate, _, _) => world.Fingerprint.Equals(
                certificate?.GetCertHashString(HashAlgorithmName.SHA256), StringComparison.OrdinalIgnoreCase),
        },
        ConnectCallback = async (context, cancellation) =>
        {
            var socket = new System.Net.Sockets.Socket(from.AddressFamily, SocketType.Stream, ProtocolType.Tcp)
            {
                NoDelay = true,
            };
            try
            {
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
    };

    /// <summary>Plays as a guest, who has no name and no look.</summary>
    public async Task BecomeGuest()
    {
        var session = await Call(HttpMethod.Post, $"identity/v1/accounts:signUp?key={new Server.WorldSettings().IdentityApiKey}",
            new { });
        (token, uid) = ((string)session["idToken"]!, (string)session["localId"]!);
        await Call(HttpMethod.Post, "api/guest-user", new { user = new { firebase_uid = uid } });
    }

    /// <summary>Registers, dresses at random and enters the start room.</summary>
    public async Task Arrive(int number)
    {
        var session = await Call(HttpMethod.Post, $"identity/v1/accounts:signUp?key={new Server.WorldSettings().IdentityApiKey}",
            new { email = $"bot{number}@example.com", password = "a bot's password" });
        (token, uid) = ((string)session["idToken"]!, (string)session["localId"]!);
        var user = await Call(HttpMethod.Post, "api/users",
            new
            {
                user = new
                {
                    firebase_uid = uid,
                    registration_type = "email",
                    username = $"Bot{number}",
                    birthday = "2004-03-03T00:00:00.0000000+00:00",
                },
            });
        await Call(HttpMethod.Put, $"api/avatar/{uid}", new { avatar = RandomLook(new Random(number)) });

        id = (int)user["data"]!["id"]!;
        var room = await Call(HttpMethod.Post, "api/get-room-instance", new { user_id = id, room_id = 27820 });
        await Join($"room:{room["instance_id"]}");
    }

    public async Task Join(string room)
    {
        topic = room;
        socket.Options.SetRequestHeader("x-authorization", token);
        await socket.ConnectAsync(new Uri($"wss://{host}/socket/websocket/"), sockets ?? http, default);
        _ = Listen();
        await Send("phx_join", new { position_x = 3.0, position_y = -1.0 });
        await joined.Task;
    }

    /// <summary>Redeems a gem pack's receipt, as the game does after the app store's purchase.</summary>
    public Task Buy(string receipt) => Call(HttpMethod.Post, "api/verify-google-purchase",
        new { purchase = new { product_id = "glimmerock.store_gems_tier_1", user_id = uid, token = receipt } });

    public Task Rename(string name) => Call(HttpMethod.Put, $"api/users/{id}", new { user = new { username = name } });

    public Task Move(double x, double y) => Send("change_position", new { position_x = x, position_y = y });

    public async Task Send(string name, object payload)
    {
        await sending.WaitAsync();
        await socket.SendAsync(JsonSerializer.SerializeToUtf8Bytes(new { topic, @event = name, payload, @ref = "1" }),
            WebSocketMessageType.Text, true, default);
        sending.Release();
    }

    public void Dispose()
    {
        socket.Dispose();
        if (ownsHttp)
            http.Dispose();
    }

    static Dictionary<string, int?> RandomLook(Random random)
    {
        var look = wardrobe.ToDictionary(type => $"{type.Key}_id", type => (int?)type.ElementAt(random.Next(type.Count())));
        foreach (var bare in random.Next(4) == 0 ? ["shirt_id", "pants_id"] : new[] { "dress_id" })
            look[bare] = null;
        (look["skin_color"], look["eye_color"], look["hair_color"], look["lip_color"]) = (random.Next(23, 33),
            random.Next(1, 8), random.Next(8, 16), 0);
        return look;
    }

    async Task<JsonNode> Call(HttpMethod method, string path, object body)
    {
        using var request = new HttpRequestMessage(method, $"https://{host}/{path}") { Content = JsonContent.Create(body) };
        request.Headers.Authorization = token == "" ? null : new("Bearer", token);
        using var reply = await http.SendAsync(request);
        var text = await reply.Content.ReadAsStringAsync();
        return reply.IsSuccessStatusCode ? JsonNode.Parse(text)! : throw new HttpRequestException($"{path}: {text}");
    }

    async Task Listen()
    {
        var buffer = new byte[8192];
        while (socket.State == WebSocketState.Open)
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(), default);
            if (part.EndOfMessage && !joined.TrySetResult())
                Heard?.Invoke(buffer.AsMemory(0, part.Count));
        }
    }
}
