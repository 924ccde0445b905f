using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Glimmerock.Server;

/// <summary>
/// The calls of Firebase Authentication's REST protocol that the game makes, with the service's paths, fields and error codes.
/// The service answers the account calls and the token refresh on two hosts; here they are two bases on one port.
/// </summary>
sealed class IdentityApi(
    Accounts accounts, ProviderLogins providers, Tokens tokens, Mailer mailer, Channels channels, Budgets budgets,
    WorldSettings settings, TimeProvider time)
{
    public const string AccountsBase = "/identity/v1/";
    public const string TokenBase = "/securetoken/v1/";

    /// <summary>Names the session that a sign-in renews; see <see cref="Renewed"/>.</summary>
    public const string RenewsHeader = "X-Renews-Session";

    const int MaxTokenLength = 4096;
    const string Kind = "identitytoolkit#";

    static readonly string ExpiresIn = Tokens.IdLifetime.TotalSeconds.ToString(CultureInfo.InvariantCulture);
    static readonly JsonSerializerOptions Compact = new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    bool IsProtected => settings.EmailEnumerationProtection;

    public void Map(Routes routes)
    {
        Post(AccountsBase + "accounts:signUp", SignUp);
        Post(AccountsBase + "accounts:signInWithPassword", SignInWithPassword);
        Post(AccountsBase + "accounts:signInWithIdp", SignInWithProvider);
        Post(AccountsBase + "accounts:lookup", call =>
            new { kind = Kind + "GetAccountInfoResponse", users = new[] { Describe(Caller(call.Body).Account) } });
        Post(AccountsBase + "accounts:update", call => ChangePassword(call.Body));
        Post(AccountsBase + "accounts:createAuthUri", call => SignInMethods(call.Body));
        Post(AccountsBase + "accounts:sendOobCode", SendMail);
        Post(TokenBase + "token", Refresh);

        void Post(string path, Func<Call, object> handler) => routes.Open($"POST {path}", call =>
        {
            CheckKey(call.Query("key"));
            return JsonSerializer.SerializeToNode(handler(call), Compact)!;
        }, IdentityErrors.Reply);
    }

    // The key names the project rather than keeping a secret, as the game ships it.
    void CheckKey(string key)
    {
        if (key.Length == 0)
            throw Refusal.Invalid(IdentityErrors.MissingKey);
        if (settings.IdentityApiKey is { Length: > 0 } expected && key != expected)
            throw Refusal.Invalid(IdentityErrors.BadKey);
    }

    object SignUp(Call call)
    {
        var body = call.Body;
        var linked = body.OptionalText("idToken", MaxTokenLength) is { Length: > 0 } idToken ? tokens.ReadIdToken(idToken) : null;
        var (email, password) = (body.OptionalText("email"), body.OptionalText("password", Accounts.MaxPasswordLength));
        // A link is spent as a sign-up is: each tries an address, whether it has an account or not.
        budgets.SignUps.Spend(call);
        if (linked is null && email is null && password is null)
            return Session("SignupNewUserResponse", accounts.CreateAnonymous(), Begin(SignIn.Anonymous));

        // A guest becomes a member with its first address. Any other account is given a new way in only by its owner.
        if (linked is { Account.IsAnonymous: false })
            linked.RequireRecent(time, Refusal.Invalid);
        var account = accounts.CreateWithPassword(
            email ?? throw Refusal.Invalid("MISSING_EMAIL"), password ?? throw Refusal.Invalid("MISSING_PASSWORD"),
            linked?.Account);
        if (linked is not null && account.SessionEpoch != linked.Account.SessionEpoch)
            channels.EndOtherSessions(account.Uid, linked.Session);
        return Session("SignupNewUserResponse", account, Continue(SignIn.Password, linked));
    }

    object SignInWithPassword(Call call)
    {
        var body = call.Body;
        var email = Required(body, "email", "MISSING_EMAIL");
        var password = body.OptionalText("password", Accounts.MaxPasswordLength) ?? throw Refusal.Invalid("MISSING_PASSWORD");
        var address = Accounts.Address(email);
        var account = accounts.FindByEmail(address);
        if (account is null && !IsProtected)
            throw Refusal.Invalid("EMAIL_NOT_FOUND");

        // Where addresses are protected, an unknown one is checked and locked as a known one is.
        if (!accounts.IsPassword(account, address, call.Source, password) || account is null)
            throw Refusal.Invalid(IsProtected ? "INVALID_LOGIN_CREDENTIALS" : "INVALID_PASSWORD");
        var signIn = Continue(SignIn.Password, Renewed(call, account));
        return Session("VerifyPasswordResponse", account, signIn, new { registered = true });
    }

    object SignInWithProvider(Call call)
    {
        var body = call.Body;
        var credential = ProviderCredential.Parse(body.Text("postBody", MaxTokenLength));
        var linking = body.Has("idToken") ? Caller(body) : null;
        if (linking is { Account.IsAnonymous: false })
            linking.RequireRecent(time, Refusal.Invalid);
        // A sign-in that only proves the owner again asks that no account be made for an identity that has none.
        // A credential that is new here tries its address, whether that makes an account or finds the address taken, and so
        // does every link.
        if (linking is not null)
            budgets.SignUps.Spend(call);
        var (account, isNew) = linking is null
            ? providers.SignIn(
                credential, meeting: () => budgets.SignUps.Spend(call), creates: body.OptionalFlag("autoCreate") ?? true)
            : (providers.Link(linking.Account, credential), false);
        var (kind, providerId) = ("VerifyAssertionResponse", credential.ProviderId);
        if (account is null)
            return new { kind = Kind + kind, needConfirmation = true, email = credential.Email, providerId };
        var signIn = Continue(providerId, linking ?? Renewed(call, account));
        return Session(kind, account, signIn, new { providerId, isNewUser = isNew });
    }

    object ChangePassword(Fields body)
    {
        if (!body.Has("idToken"))
            throw Refusal.Invalid("INVALID_REQ_TYPE");
        var caller = Caller(body);
        var account = caller.Account;
        if (body.OptionalText("password", Accounts.MaxPasswordLength) is { } password)
        {
            if (account.Email is null)
                throw Refusal.Invalid("MISSING_EMAIL");
            caller.RequireRecent(time, Refusal.Invalid);
            accounts.SetPassword(account.Uid, accounts.Hash(password), endSessions: true);
            channels.EndOtherSessions(account.Uid, caller.Session);
            account = accounts.Get(account.Uid);
        }

        // The caller proved nothing here that it had not proved already: the sign-in is as old as it was.
        return Session("SetAccountInfoResponse", account, new SignIn(SignIn.Password, caller.SignedIn, caller.Session),
            new { emailVerified = account.EmailVerified, providerUserInfo = ProviderInfo(account) });
    }

    object SignInMethods(Fields body)
    {
        var email = Accounts.Address(Required(body, "identifier", "MISSING_IDENTIFIER", invalid: "INVALID_IDENTIFIER"));
        var sessionId = RandomNumberGenerator.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", 27);
        if (IsProtected)
            return new { kind = Kind + "CreateAuthUriResponse", sessionId };

        var account = accounts.FindByEmail(email);
        var methods = account is null ? [] : Logins(account).ConvertAll(login => login.ProviderId);
        return new
        {
            kind = Kind + "CreateAuthUriResponse",
            registered = account is not null,
            allProviders = methods,
            sessionId,
            signinMethods = methods,
        };
    }

    object SendMail(Call call)
    {
        var (body, kind) = (call.Body, Kind + "GetOobConfirmationCodeResponse");
        switch (body.OptionalText("requestType") ?? throw Refusal.Invalid("MISSING_REQ_TYPE"))
        {
            case "PASSWORD_RESET":
                var email = Accounts.Address(Required(body, "email", "MISSING_EMAIL"));
                budgets.Mails.Spend(call);
                if (accounts.FindByEmail(email) is { } account)
                    mailer.SendPasswordReset(account, call.Source);
                else if (IsProtected)
                    mailer.Spend(call.Source, email);
                else
                    throw Refusal.Invalid("EMAIL_NOT_FOUND");
                return new { kind, email };
            case "VERIFY_EMAIL":
                var caller = tokens.ReadIdToken(body.OptionalText("idToken", MaxTokenLength) ?? "").Account;
                budgets.Mails.Spend(call, caller);
                mailer.SendVerification(caller, call.Source);
                return new { kind, email = caller.Email };
            default:
                throw Refusal.Invalid("INVALID_REQ_TYPE");
        }
    }

    object Refresh(Call call)
    {
        var form = call.Request.HasFormContentType;
        string? Field(string name) => form
            ? call.Form(name) is { Length: > 0 } value ? value : null
            : call.Body.OptionalText(name, MaxTokenLength);

        var grant = Field("grant_type") ?? throw Refusal.Invalid("MISSING_GRANT_TYPE");
        if (grant != "refresh_token")
            throw Refusal.Invalid("INVALID_GRANT_TYPE");
        var token = Field("refresh_token") ?? throw Refusal.Invalid("MISSING_REFRESH_TOKEN");
        var (account, signIn) = tokens.ReadRefreshToken(token);
        var idToken = tokens.IdToken(account, signIn, Identities(account));
        return new
        {
            access_token = idToken,
            expires_in = ExpiresIn,
            token_type = "Bearer",
            refresh_token = token,
            id_token = idToken,
            user_id = account.Uid,
            project_id = settings.IdentityProject,
        };
    }

    SignIn Begin(string provider) => SignIn.Begin(provider, time.GetUtcNow());

    /// <summary>A sign-in now, within the bearer's session if there is one, or in a new one.</summary>
    SignIn Continue(string provider, Bearer? bearer) =>
        bearer is null ? Begin(provider) : new SignIn(provider, time.GetUtcNow(), bearer.Session);

    /// <summary>
    /// The session that a sign-in renews: a client that signs in again to prove that it is the owner names its session with
    /// its ID token in <see cref="RenewsHeader"/>, which the identity service itself passes over. A token that is not good
    /// now, or is another account's, renews nothing, and the sign-in begins a session of its own; so does one from before
    /// sessions had ids, which could be any of them.
    /// </summary>
    Bearer? Renewed(Call call, Account account)
    {
        try
        {
            return call.Request.Headers[RenewsHeader].ToString() is { Length: > 0 and <= MaxTokenLength } token
                && tokens.ReadIdToken(token) is { Session.Length: > 0 } bearer && bearer.Account.Uid == account.Uid
                    ? bearer
                    : null;
        }
        catch (Refusal)
        {
            return null;
        }
    }

    /// <summary>A sign-in's reply: the session's tokens, the account, and what the call adds.</summary>
    object Session(string kind, Account account, SignIn signIn, object? extra = null)
    {
        var reply = JsonSerializer.SerializeToNode(new
        {
            kind = Kind + kind,
            localId = account.Uid,
            email = account.Email,
            displayName = account.DisplayName,
            idToken = tokens.IdToken(account, signIn, Identities(account)),
            refreshToken = tokens.RefreshToken(account, signIn),
            expiresIn = ExpiresIn,
        }, Compact)!.AsObject();
        if (extra is not null)
        {
            foreach (var (name, value) in JsonSerializer.SerializeToNode(extra, Compact)!.AsObject())
                reply[name] = value?.DeepClone();
        }

        return reply;
    }

    object Describe(Account account) => new
    {
        localId = account.Uid,
        email = account.Email,
        emailVerified = account.EmailVerified,
        displayName = account.DisplayName,
        providerUserInfo = ProviderInfo(account),
    };

    List<object> ProviderInfo(Account account) => Logins(account).ConvertAll(object (login) => new
    {
        providerId = login.ProviderId,
        rawId = login.RawId,
        federatedId = login.RawId,
        email = login.Email,
        displayName = login.DisplayName,
    });

    IReadOnlyDictionary<string, string[]> Identities(Account account)
    {
        var identities = new Dictionary<string, string[]>();
        foreach (var login in Logins(account).Where(login => login.ProviderId != SignIn.Password))
            identities[login.ProviderId] = [login.RawId];
        if (account is { IsAnonymous: false, Email: { } email })
            identities["email"] = [email];
        return identities;
    }

    List<(string ProviderId, string RawId, string? Email, string? DisplayName)> Logins(Account account)
    {
        var logins = providers.Of(account).ConvertAll(login => (login.ProviderId, login.RawId, login.Email, login.DisplayName));
        if (account is { PasswordHash: not null, Email: { } email })
            logins.Add((SignIn.Password, email, email, account.DisplayName));
        return logins;
    }

    Bearer Caller(Fields body) =>
        tokens.ReadIdToken(body.OptionalText("idToken", MaxTokenLength) is { Length: > 0 } token
            ? token
            : throw Refusal.Invalid("MISSING_ID_TOKEN"));

    static string Required(Fields body, string name, string missing, string? invalid = null)
    {
        try
        {
            return body.OptionalText(name) is { Length: > 0 } text ? text : throw Refusal.Invalid(missing);
        }
        catch (Refusal refusal) when (refusal.Message != missing)
        {
            throw Refusal.Invalid(invalid ?? refusal.Message);
        }
    }
}
