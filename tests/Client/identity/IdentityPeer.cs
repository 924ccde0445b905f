using System.Collections.Concurrent;
using System.Net.Security;
using System.Security.Cryptography;
using Glimmerock.Server;

namespace Glimmerock.Tests;

/// <summary>A service that the identity layer signs in against, with what a test needs to see behind it.</summary>
public abstract class IdentityPeer : IAsyncLifetime
{
    public abstract IdentityEndpoints Endpoints { get; }
    public abstract string ApiKey { get; }


    public abstract Task InitializeAsync();
    public abstract Task DisposeAsync();

    /// <summary>What reaches the peer from the game.</summary>
    public abstract HttpMessageHandler CreateHandler();

    public abstract Task SetProtection(bool isOn);

    /// <summary>Opens the latest password-reset mail to an address and sets the password that it asks for.</summary>
    public abstract Task ResetPassword(string email, string password);

    /// <summary>Opens the latest verification mail to an address.</summary>
    public abstract Task VerifyEmail(string email);
}

/// <summary>The service's own emulator, the referee.</summary>
public sealed class EmulatorPeer : IdentityPeer
{
    readonly AuthEmulator emulator = new();

    public override IdentityEndpoints Endpoints => emulator.Endpoints;
    public override string ApiKey => AuthEmulator.ApiKey;

    public override Task InitializeAsync() => emulator.InitializeAsync();

    public override Task DisposeAsync() => emulator.DisposeAsync();

    public override HttpMessageHandler CreateHandler() => new HttpClientHandler { UseProxy = false };

    public override Task SetProtection(bool isOn) => emulator.SetProtection(isOn);

    public override async Task ResetPassword(string email, string password) => await emulator.Call(
        "accounts:resetPassword", new { oobCode = (await emulator.Codes(email, "PASSWORD_RESET"))[^1], newPassword = password });

    public override async Task VerifyEmail(string email) =>
        await emulator.Call("accounts:update", new { oobCode = (await emulator.Codes(email, "VERIFY_EMAIL"))[^1] });
}

/// <summary>
/// The world's own identity API, which must answer as the service does. Its protection is a setting, so a second world
/// stands for a protected project.
/// </summary>
public sealed class WorldPeer : IdentityPeer
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("glimmerock-");
    World? open;
    World? guarded;
    bool isProtected;

    World World => (isProtected ? guarded : open) ?? throw new InvalidOperationException("The world has not started.");

    public override IdentityEndpoints Endpoints
    {
        get
        {
            var launch = new LaunchOptions { ProfileFolder = folder.FullName, WorldAddress = World.Address.Host };
            return IdentityEndpoints.From(AppSettings.Load(launch));
        }
    }

    public override string ApiKey =>
        AppSettings.Load(new LaunchOptions { ProfileFolder = folder.FullName, WorldAddress = "" }).IdentityApiKey;


    public override async Task InitializeAsync()
    {
        open = await Start("open", new WorldSettings());
        guarded = await Start("guarded", new WorldSettings { EmailEnumerationProtection = true });
    }

    public override async Task DisposeAsync()
    {
        foreach (var world in new[] { open, guarded })
        {
            if (world is not null)
                await world.DisposeAsync();
        }

        folder.Delete(recursive: true);
    }

    public override HttpMessageHandler CreateHandler() => new HttpClientHandler
    {
        UseProxy = false,
        ServerCertificateCustomValidationCallback = (_, certificate, _, errors) => errors == SslPolicyErrors.None
            || World.Address.Fingerprint.Equals(certificate?.GetCertHashString(HashAlgorithmName.SHA256),
                StringComparison.OrdinalIgnoreCase),
    };

    public override Task SetProtection(bool isOn)
    {
        isProtected = isOn;
        return Task.CompletedTask;
    }

    public override async Task ResetPassword(string email, string password)
    {
        using var http = new HttpClient(CreateHandler());
        var link = new Uri(Latest(email).Link);
        var form = new FormUrlEncodedContent([new("code", Code(link)), new("password", password)]);
        (await http.PostAsync(link, form)).EnsureSuccessStatusCode();
    }

    public override async Task VerifyEmail(string email)
    {
        using var http = new HttpClient(CreateHandler());
        (await http.GetAsync(Latest(email).Link)).EnsureSuccessStatusCode();
    }

    Task<World> Start(string name, WorldSettings settings) => World.StartAsync(new WorldOptions
    {
        DataFolder = Directory.CreateDirectory(Path.Combine(folder.FullName, name)).FullName, Port = 0, Settings = settings,
    });

    OutboxMail Latest(string email) => World.Operator.Mail().Last(mail => mail.To == email);

    static string Code(Uri link) => System.Web.HttpUtility.ParseQueryString(link.Query)["code"]!;
}

/// <summary>Notes the paths of the calls that go out, and never their content.</summary>
public sealed class CallLog(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    readonly ConcurrentQueue<string> paths = new();

    /// <summary>How many calls went to a method under a base.</summary>
    public int Count(Uri baseAddress, string method) => paths.Count(path => path == baseAddress.AbsolutePath + method);

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        paths.Enqueue(request.RequestUri!.AbsolutePath);
        return base.SendAsync(request, cancellationToken);
    }
}
