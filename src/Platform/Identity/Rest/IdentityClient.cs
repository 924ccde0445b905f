using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Platform;

/// <summary>The calls of Firebase Authentication's REST protocol. Every failure is an <see cref="IdentityException"/>.</summary>
sealed class IdentityClient(HttpClient http, Uri baseAddress, IdentityApp app)
{
    const string ReturnAddress = "http://localhost";

    public IdentityApp App { get; set; } = app;

    public Task<JObject> SignUpAnonymously() => Post("accounts:signUp", WithTokens([]));

    /// <param name="linkTo">The ID token of the account that is to get the credential, or null for a new account.</param>
    public Task<JObject> SignUp(Credential password, string? linkTo) =>
        Post("accounts:signUp", WithTokens(JObject.FromObject(password.Fields), linkTo));

    public Task<JObject> SignIn(Credential credential) => credential.ProviderId == ProviderIds.Password
        ? Post("accounts:signInWithPassword", WithTokens(JObject.FromObject(credential.Fields)))
        : SignInWithProvider(credential, linkTo: null);

    public Task<JObject> Link(Credential credential, string idToken) => credential.ProviderId == ProviderIds.Password
        ? SignUp(credential, idToken)
        : SignInWithProvider(credential, idToken);

    public Task<JObject> UpdatePassword(string idToken, string password) =>
        Post("accounts:update", WithTokens(new JObject { ["password"] = password }, idToken));

    public Task<JObject> Refresh(string refreshToken) =>
        Post("token", new JObject { ["grant_type"] = "refresh_token", ["refresh_token"] = refreshToken });

    public async Task<JToken> LookUp(string idToken) =>
        (await Post("accounts:lookup", new JObject { ["idToken"] = idToken })).SelectToken("users[0]")
        ?? throw new IdentityException(IdentityError.UserNotFound);

    public async Task<IReadOnlyList<string>> FetchProviders(string email)
    {
        var reply = await Post("accounts:createAuthUri", new JObject { ["identifier"] = email, ["continueUri"] = ReturnAddress });
        return reply["signinMethods"]?.ToObject<string[]>() ?? [];
    }

    public Task SendPasswordReset(string email) =>
        Post("accounts:sendOobCode", new JObject { ["requestType"] = "PASSWORD_RESET", ["email"] = email });

    public Task SendVerification(string idToken) =>
        Post("accounts:sendOobCode", new JObject { ["requestType"] = "VERIFY_EMAIL", ["idToken"] = idToken });

    async Task<JObject> SignInWithProvider(Credential credential, string? linkTo)
    {
        var fields = credential.Fields.Prepend(new("providerId", credential.ProviderId))
            .Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value)}");
        var body = new JObject { ["postBody"] = string.Join('&', fields), ["requestUri"] = ReturnAddress };

        var reply = await Post("accounts:signInWithIdp", WithTokens(body, linkTo));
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

    async Task<JObject> Post(string method, JObject body)
    {
        var address = $"{baseAddress}{method}?key={Uri.EscapeDataString(App.ApiKey)}";
        var reply = OutsideWork.Run(() => Exchange(address, body.ToString(Formatting.None)));
        // The caller resumes on the game's thread, which may have stopped stepping by then (a logout, a host that closed):
        // a failure is the caller's to see, or nobody's, never the finalizer's.
        reply.ObserveFailure();
        await Task.Yield();
        return await reply;
    }

    async Task<JObject> Exchange(string address, string body)
    {
        try
        {
            using var content = new StringContent(body, Encoding.UTF8, "application/json");
            using var response = await http.PostAsync(address, content).ConfigureAwait(false);
            using var text = new StringReader(await response.Content.ReadAsStringAsync().ConfigureAwait(false));
            var reply = JObject.Load(new JsonTextReader(text) { DateParseHandling = DateParseHandling.None });
            return response.IsSuccessStatusCode
                ? reply
                : throw IdentityException.FromWire((string?)reply.SelectToken("error.message"));
        }
        // A client disposed under a call in flight means the platform is closing: to the caller, the network is gone.
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or ObjectDisposedException)
        {
            throw new IdentityException(IdentityError.NetworkRequestFailed);
        }
        catch (JsonException)
        {
            throw new IdentityException(IdentityError.Failure);
        }
    }
}
