using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Platform;

/// <summary>The calls of Firebase Authentication's REST protocol. Every failure is an <see cref="IdentityException"/>.</summary>
/// <param name="patience">How long a call may take before it counts as a lost network.</param>
/// <param name="clock">What tells when a token runs out, and when a call has waited out its patience.</param>
sealed class IdentityClient(HttpClient http, IdentityEndpoints endpoints, IdentityApp app, TimeSpan patience, TimeProvider clock)
{
    const string ReturnAddress = "http://localhost";
    const string RenewsHeader = "X-Renews-Session";

    public IdentityApp App { get; set; } = app;

    public TimeProvider Clock => clock;

    public Task<JObject> SignUpAnonymously() => Post("accounts:signUp", WithTokens([]));

    /// <param name="linkTo">The ID token of the account that is to get the credential, or null for a new account.</param>
    public Task<JObject> SignUp(Credential password, string? linkTo) =>
        Post("accounts:signUp", WithTokens(JObject.FromObject(password.Fields), linkTo));

    /// <param name="renews">
    /// The ID token of the session that signs in again, so that the world renews that session rather than beginning another;
    /// the identity service passes the header over. Such a sign-in proves the owner again, and so makes no account for a
    /// provider's identity that has none.
    /// </param>
    public Task<JObject> SignIn(Credential credential, string? renews = null) => credential.ProviderId == ProviderIds.Password
        ? Post("accounts:signInWithPassword", WithTokens(JObject.FromObject(credential.Fields)), renews)
        : SignInWithProvider(credential, linkTo: null, renews, creates: renews is null);

    public Task<JObject> Link(Credential credential, string idToken) => credential.ProviderId == ProviderIds.Password
        ? SignUp(credential, idToken)
        : SignInWithProvider(credential, idToken);

    public Task<JObject> UpdatePassword(string idToken, string password) =>
        Post("accounts:update", WithTokens(new JObject { ["password"] = password }, idToken));

    /// <summary>Renews the ID token. The service answers this one under its own base, and takes a form.</summary>
    public Task<JObject> Refresh(string refreshToken) => Send(endpoints.Tokens, "token", new FormUrlEncodedContent(
        [new("grant_type", "refresh_token"), new("refresh_token", refreshToken)]));

    public async Task<JToken> LookUp(string idToken) =>
        (await Post("accounts:lookup", new JObject { ["idToken"] = idToken })).SelectToken("users[0]")
        ?? throw new IdentityException(IdentityError.UserNotFound);

    /// <summary>
    /// The sign-in methods of an address, or null where the project protects its addresses and tells nobody whether one
    /// has an account.
    /// </summary>
    public async Task<IReadOnlyList<string>?> FetchProviders(string email)
    {
        var reply = await Post("accounts:createAuthUri", new JObject { ["identifier"] = email, ["continueUri"] = ReturnAddress });
        return reply["registered"] is null ? null : reply["signinMethods"]?.ToObject<string[]>() ?? [];
    }

    public Task SendPasswordReset(string email) =>
        Post("accounts:sendOobCode", new JObject { ["requestType"] = "PASSWORD_RESET", ["email"] = email });

    public Task SendVerification(string idToken) =>
        Post("accounts:sendOobCode", new JObject { ["requestType"] = "VERIFY_EMAIL", ["idToken"] = idToken });

    async Task<JObject> SignInWithProvider(Credential credential, string? linkTo, string? renews = null, bool creates = true)
    {
        var fields = credential.Fields.Prepend(new("providerId", credential.ProviderId))
            .Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value)}");
        var body = new JObject { ["postBody"] = string.Join('&', fields), ["requestUri"] = ReturnAddress };
        if (!creates)
            body["autoCreate"] = false;

        var reply = await Post("accounts:signInWithIdp", WithTokens(body, linkTo), renews);
        return (bool?)reply["needConfirmation"] == true
            ? throw new IdentityException(IdentityError.AccountExistsWithDifferentCredentials)
            : reply;
    }

    static JObject WithTokens(JObject body, string? idToken = null)
    {
        if (idToken != null)
            body["idToken"] = idToken;
        body["returnSecureToken"] = true;
        return body;
    }

    Task<JObject> Post(string method, JObject body, string? renews = null) => Send(endpoints.Accounts, method,
        new StringContent(body.ToString(Formatting.None), Encoding.UTF8, "application/json"), renews);

    async Task<JObject> Send(Uri baseAddress, string method, HttpContent content, string? renews = null)
    {
        var address = new Uri($"{baseAddress}{method}?key={Uri.EscapeDataString(App.ApiKey)}");
        var reply = OutsideWork.Run(() => Exchange(address, content, renews));
        // The caller resumes on the game's thread, which may have stopped stepping by then (a logout, a host that closed):
        // a failure is the caller's to see, or nobody's, never the finalizer's.
        reply.ObserveFailure();
        await Task.Yield();
        return await reply;
    }

    async Task<JObject> Exchange(Uri address, HttpContent content, string? renews)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = content };
        if (renews is not null)
            request.Headers.TryAddWithoutValidation(RenewsHeader, renews);
        using var limit = new CancellationTokenSource(patience, clock);
        try
        {
            using var response = await http.SendAsync(request, limit.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
            return Parse(text) switch
            {
                null => throw IdentityException.Unreadable(),
                var reply when response.IsSuccessStatusCode => reply,
                var refusal => throw IdentityException.FromWire((string?)(refusal.SelectToken("error.message") as JValue)),
            };
        }
        // A client disposed under a call in flight means the platform is closing: to the caller, the network is gone. A line
        // reset just as it opens comes through as the socket's own failure.
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or ObjectDisposedException
            or System.Net.Sockets.SocketException or IOException)
        {
            throw new IdentityException(IdentityError.NetworkRequestFailed);
        }
    }

    /// <summary>The reply as a JSON object, or null for anything else, such as a proxy's page.</summary>
    static JObject? Parse(string text)
    {
        try
        {
            return JToken.ReadFrom(new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None })
                as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
