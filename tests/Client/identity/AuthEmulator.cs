using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Glimmerock.Platform;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Tests;

/// <summary>
/// The identity service's own local emulator, from the pinned command-line tools that test.sh installs. Each test class or
/// collection that shares one starts it once, on free loopback ports, and stops it by its process id.
/// </summary>
public sealed class AuthEmulator : IAsyncLifetime
{
    /// <summary>A "demo-" project never reaches the real service.</summary>
    public const string Project = "demo-glimmerock";

    /// <summary>Any key does, but one must be given.</summary>
    public const string ApiKey = "emulator-key";

    const string ToolsVariable = "GLIMMEROCK_FIREBASE_TOOLS";
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(90);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("glimmerock-emulator-");
    readonly StringBuilder output = new();
    Process? process;

    public HttpClient Http { get; } = new();

    public Uri Root { get; private set; } = new("http://127.0.0.1/");

    public IdentityEndpoints Endpoints =>
        new(new Uri(Root, "identitytoolkit.googleapis.com/v1/"), new Uri(Root, "securetoken.googleapis.com/v1/"));

    public async Task InitializeAsync()
    {
        var tools = Environment.GetEnvironmentVariable(ToolsVariable);
        if (string.IsNullOrEmpty(tools) || !File.Exists(tools))
            throw new InvalidOperationException($"{ToolsVariable} names no command: ./test.sh installs the tools and sets it.");

        // A port found free can be taken by the time the emulator binds it, on a machine that runs other tests too: then
        // it stops at once, and another try with other ports goes through. On a loaded machine it also stops now and then
        // with no more than "An unexpected error has occurred.", and a second try goes through as well.
        for (var attempt = 1; ; attempt++)
        {
            var ports = FreePorts(3);
            Root = new Uri($"http://127.0.0.1:{ports[0]}/");
            File.WriteAllText(Path.Combine(folder.FullName, "firebase.json"), new JObject
            {
                ["emulators"] = new JObject
                {
                    ["auth"] = new JObject { ["host"] = "127.0.0.1", ["port"] = ports[0] },
                    ["hub"] = new JObject { ["host"] = "127.0.0.1", ["port"] = ports[1] },
                    ["logging"] = new JObject { ["host"] = "127.0.0.1", ["port"] = ports[2] },
                    ["ui"] = new JObject { ["enabled"] = false },
                },
            }.ToString());

            if (await Start(tools))
                return;
            if (attempt == 3 || !IsWorthAnotherTry(Output))
                throw new InvalidOperationException($"The emulator did not start:\n{Output}");
            process?.Dispose();
        }
    }

    static bool IsWorthAnotherTry(string output) =>
        output.Contains("port taken", StringComparison.OrdinalIgnoreCase)
        || output.Contains("An unexpected error has occurred", StringComparison.Ordinal);

    /// <returns>False when the emulator stopped before it was ready.</returns>
    async Task<bool> Start(string tools)
    {
        var start = new ProcessStartInfo(tools, ["emulators:start", "--only", "auth", "--project", Project])
        {
            WorkingDirectory = folder.FullName,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            // The tools otherwise look for news of themselves on the internet, and keep their settings in the home folder.
            Environment = { ["CI"] = "true", ["NO_UPDATE_NOTIFIER"] = "1", ["XDG_CONFIG_HOME"] = folder.FullName },
        };
        process = Tethered.Start(start);
        process.OutputDataReceived += (_, line) => Note(line.Data);
        process.ErrorDataReceived += (_, line) => Note(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        var limit = Stopwatch.StartNew();
        while (!await IsReady())
        {
            if (process.HasExited)
                return false;
            if (limit.Elapsed > StartLimit)
                throw new InvalidOperationException($"The emulator did not start:\n{Output}");
            await Task.Delay(100);
        }

        return true;
    }

    public async Task DisposeAsync()
    {
        if (process is { HasExited: false })
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
        }

        process?.Dispose();
        Http.Dispose();
        folder.Delete(recursive: true);
    }

    public string Output
    {
        get
        {
            lock (output)
                return output.ToString();
        }
    }

    /// <summary>Turns the project's protection of its addresses on or off, as its owner would in the console.</summary>
    public async Task SetProtection(bool isOn)
    {
        var change = new JObject { ["emailPrivacyConfig"] = new JObject { ["enableImprovedEmailPrivacy"] = isOn } };
        using var request = new HttpRequestMessage(HttpMethod.Patch, Control("config")) { Content = Json(change) };
        (await Http.SendAsync(request)).EnsureSuccessStatusCode();
    }

    /// <summary>Forgets every account, and every code it has mailed.</summary>
    public async Task Clear() => (await Http.DeleteAsync(Control("accounts"))).EnsureSuccessStatusCode();

    /// <summary>The codes of the mails that it would have sent to an address, the latest last.</summary>
    public async Task<IReadOnlyList<string>> Codes(string email, string requestType)
    {
        var reply = JObject.Parse(await Http.GetStringAsync(Control("oobCodes")));
        return [.. reply["oobCodes"]!
            .Where(code => (string?)code["email"] == email && (string?)code["requestType"] == requestType)
            .Select(code => (string)code["oobCode"]!)];
    }

    /// <summary>Calls the service as a mail's link would, with the emulator's own key.</summary>
    public async Task<JObject> Call(string method, object body)
    {
        var reply = await Http.PostAsync($"{Endpoints.Accounts}{method}?key={ApiKey}", Json(JObject.FromObject(body)));
        var text = await reply.Content.ReadAsStringAsync();
        return reply.IsSuccessStatusCode ? JObject.Parse(text) : throw new InvalidOperationException(text);
    }

    Uri Control(string what) => new(Root, $"emulator/v1/projects/{Project}/{what}");

    async Task<bool> IsReady()
    {
        try
        {
            return (bool?)JObject.Parse(await Http.GetStringAsync(Root)).SelectToken("authEmulator.ready") == true;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    void Note(string? line)
    {
        lock (output)
            output.AppendLine(line);
    }

    static StringContent Json(JObject body) => new(body.ToString(), Encoding.UTF8, "application/json");

    /// <summary>Distinct ports, each free when asked: all are held at once, so that none is handed out twice.</summary>
    static int[] FreePorts(int count)
    {
        var listeners = Enumerable.Range(0, count).Select(_ => new TcpListener(IPAddress.Loopback, 0)).ToList();
        listeners.ForEach(listener => listener.Start());
        var ports = listeners.Select(listener => ((IPEndPoint)listener.LocalEndpoint).Port).ToArray();
        listeners.ForEach(listener => listener.Stop());
        return ports;
    }
}
