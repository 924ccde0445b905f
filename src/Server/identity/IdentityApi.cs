using System.Globalization;

namespace Glimmerock.Server;

/// <summary>The calls of Firebase Authentication's REST protocol that the game makes.</summary>
sealed class IdentityApi(Accounts accounts, ProviderLogins providers, Tokens tokens, Mailer mailer)
{
    const int MaxTokenLength = 4096;
    const string PasswordProvider = "password";

    static readonly string ExpiresIn = Tokens.IdLifetime.TotalSeconds.ToString(CultureInfo.InvariantCulture);

    public void Map(Routes routes)
    {
        Post("accounts:signUp", call => Session(SignUp(call.Body)));
        Post("accounts:signInWithPassword", call => Session(SignInWithPassword(call.Body)));
        Post("accounts:signInWithIdp", call => SignInWithProvider(call.Body));
        Post("accounts:lookup", call => new { users = new[] { Describe(Caller(call.Body)) } });
        Post("accounts:update", call => Session(ChangePassword(call.Body)));
        Post("accounts:createAuthUri", call => SignInMethods(call.Body.Text("identifier")));
        Post("accounts:sendOobCode", call => SendMail(call.Body));
        Post("token", Refresh);

        void Post(string name, Func<Call, object> handler) => routes.Open(
            $"POST /identity/v1/{name}", handler, refusal =>
                (400, new { error = new { code = 400, message = refusal.Message } }));
    }

    Account SignUp(Fields body)
    {
        if (!body.Has("email") && !body.Has("password"))
            return accounts.CreateAnonymous();

        var linked = body.Has("idToken") ? Caller(body) : null;
        return linked is { IsAnonymous: false }
            ? throw Refusal.Invalid("PROVIDER_ALREADY_LINKED")
            : accounts.CreateWithPassword(body.Text("email"), Password(body), linked);
    }

    Account SignInWithPassword(Fields body)
    {
        var account = accounts.GetByEmail(body.Text("email"));
        return accounts.IsPassword(account, Password(body)) ? account : throw Refusal.Invalid("INVALID_PASSWORD");
    }

    object SignInWithProvider(Fields body)
    {
        var credential = ProviderCredential.Parse(body.Text("postBody", MaxTokenLength));
        var (account, isNew) = body.Has("idToken")
            ? (providers.Link(Caller(body), credential), false)
            : providers.SignIn(credential);
        return account is null
            ? new { needConfirmation = true, email = credential.Email, providerId = credential.ProviderId }
            : Session(account, credential.ProviderId, isNew);
    }

    Account ChangePassword(Fields body)
    {
        var account = Caller(body);
        if (account.Email is null)
            throw Refusal.Invalid("MISSING_EMAIL");
        accounts.SetPassword(account.Uid, accounts.Hash(Password(body)), endSessions: false);
        return account;
    }

    object SignInMethods(string email)
    {
        var account = accounts.FindByEmail(email);
        var methods = account is null ? [] : Logins(account).ConvertAll(login => login.ProviderId);
        return new { registered = account is not null, allProviders = methods, signinMethods = methods };
    }

    object SendMail(Fields body)
    {
        var isReset = body.Text("requestType") switch
        {
            "PASSWORD_RESET" => true,
            "VERIFY_EMAIL" => false,
            _ => throw Refusal.Invalid("INVALID_REQ_TYPE"),
        };
        var account = isReset ? accounts.GetByEmail(body.Text("email")) : Caller(body);
        if (isReset)
            mailer.SendPasswordReset(account);
        else
            mailer.SendVerification(account);
        return new { email = account.Email };
    }

    object Refresh(Call call)
    {
        var token = call.Request.HasFormContentType
            ? call.Form("refresh_token")
            : call.Body.Text("refresh_token", MaxTokenLength);
        var account = tokens.ReadRefreshToken(token);
        return new { id_token = tokens.IdToken(account), refresh_token = token, expires_in = ExpiresIn, user_id = account.Uid };
    }

    object Session(Account account, string? providerId = null, bool isNewUser = false) => new
    {
        localId = account.Uid,
        idToken = tokens.IdToken(account),
        refreshToken = tokens.RefreshToken(account),
        expiresIn = ExpiresIn,
        email = account.Email,
        displayName = account.DisplayName,
        providerId,
        isNewUser,
    };

    object Describe(Account account) => new
    {
        localId = account.Uid,
        email = account.Email,
        emailVerified = account.EmailVerified,
        displayName = account.DisplayName,
        providerUserInfo = Logins(account).Select(login => new
        {
            providerId = login.ProviderId,
            rawId = login.RawId,
            email = login.Email,
            displayName = login.DisplayName,
        }),
    };

    List<(string ProviderId, string? RawId, string? Email, string? DisplayName)> Logins(Account account)
    {
        var logins =
            providers.Of(account).ConvertAll(login => (login.ProviderId, (string?)login.RawId, login.Email, login.DisplayName));
        if (account.PasswordHash is not null)
            logins.Add((PasswordProvider, account.Email, account.Email, account.DisplayName));
        return logins;
    }

    Account Caller(Fields body) => tokens.ReadIdToken(body.Text("idToken", MaxTokenLength));

    static string Password(Fields body) => body.Text("password", Accounts.MaxPasswordLength);
}
