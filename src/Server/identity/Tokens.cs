using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Glimmerock.Server;

/// <summary>
/// Signs and checks the world's ID and refresh tokens. ID tokens carry the claims of the identity service's own and last as
/// long; none is stored, so a refresh leaves the earlier ones valid until they expire.
/// </summary>
sealed class Tokens(byte[] signingKey, string project, Accounts accounts, TimeProvider time) : IBearers
{
    public static readonly TimeSpan IdLifetime = TimeSpan.FromHours(1);

    // A guest has no other way back into the account.
    static readonly TimeSpan RefreshLifetime = TimeSpan.FromDays(3650);

    const string RefreshIssuer = "glimmerock";
    const string RefreshAudience = "refresh";
    const string EpochClaim = "epoch";
    const string ProviderClaim = "provider";
    const string AuthTimeClaim = "auth_time";

    // The session, as the service's own session cookies name it. Tokens from before sessions had ids name none, "", which
    // is never renewed nor spared.
    const string SessionClaim = "sid";

    readonly JsonWebTokenHandler handler = new() { SetDefaultTimesOnTokenCreation = false };
    readonly SigningCredentials credentials = new(new SymmetricSecurityKey(signingKey), SecurityAlgorithms.HmacSha256);

    public string Issuer => IdentityIssuer.Of(project);

    /// <param name="identities">Each provider's ids of the account, as the service lists them in its tokens.</param>
    public string IdToken(Account account, SignIn signIn, IReadOnlyDictionary<string, string[]> identities)
    {
        var claims = new Dictionary<string, object>
        {
            [AuthTimeClaim] = signIn.At.ToUnixTimeSeconds(),
            ["user_id"] = account.Uid,
            ["firebase"] = new Dictionary<string, object>
            {
                ["identities"] = identities.ToDictionary(pair => pair.Key, pair => (object)pair.Value),
                ["sign_in_provider"] = signIn.Provider,
            },
            [EpochClaim] = account.SessionEpoch,
            [SessionClaim] = signIn.Session,
        };
        if (signIn.Provider == SignIn.Anonymous)
            claims["provider_id"] = SignIn.Anonymous;
        if (account.Email is { } email)
        {
            claims["email"] = email;
            claims["email_verified"] = account.EmailVerified;
        }

        return Issue(account, Issuer, project, IdLifetime, claims);
    }

    public string RefreshToken(Account account, SignIn signIn) => Issue(
        account, RefreshIssuer, RefreshAudience, RefreshLifetime, new()
        {
            [ProviderClaim] = signIn.Provider,
            [AuthTimeClaim] = signIn.At.ToUnixTimeSeconds(),
            [EpochClaim] = account.SessionEpoch,
            [SessionClaim] = signIn.Session,
        });

    public Bearer ReadIdToken(string token)
    {
        var (account, claims) = Read(token, Issuer, project, "INVALID_ID_TOKEN");
        return new Bearer(account, SessionOf(claims), SignedInAt(claims));
    }

    /// <summary>The account, and how its session began. A refresh token too old to say began when it was made.</summary>
    public (Account Account, SignIn SignIn) ReadRefreshToken(string token)
    {
        var (account, claims) = Read(token, RefreshIssuer, RefreshAudience, "INVALID_REFRESH_TOKEN");
        var provider = claims.TryGetPayloadValue<string>(ProviderClaim, out var named) ? named
            : account.PasswordHash is not null ? SignIn.Password
            : SignIn.Anonymous;
        return (account, new SignIn(provider, SignedInAt(claims), SessionOf(claims)));
    }

    public Task<Bearer?> FindAsync(string token)
    {
        try
        {
            return Task.FromResult<Bearer?>(ReadIdToken(token));
        }
        catch (Refusal)
        {
            return Task.FromResult<Bearer?>(null);
        }
    }

    static DateTimeOffset SignedInAt(JsonWebToken claims) => claims.TryGetPayloadValue<long>(AuthTimeClaim, out var seconds)
        ? DateTimeOffset.FromUnixTimeSeconds(seconds)
        : new DateTimeOffset(claims.IssuedAt, TimeSpan.Zero);

    static string SessionOf(JsonWebToken claims) =>
        claims.TryGetPayloadValue<string>(SessionClaim, out var session) ? session : "";

    string Issue(Account account, string issuer, string audience, TimeSpan lifetime, Dictionary<string, object> claims)
    {
        var now = time.GetUtcNow();
        claims[JwtRegisteredClaimNames.Sub] = account.Uid;
        return handler.CreateToken(new SecurityTokenDescriptor
        {
            Issuer = issuer,
            Audience = audience,
            IssuedAt = now.UtcDateTime,
            Expires = (now + lifetime).UtcDateTime,
            Claims = claims,
            SigningCredentials = credentials,
        });
    }

    (Account Account, JsonWebToken Claims) Read(string token, string issuer, string audience, string invalidCode)
    {
        var rules = new TokenValidationParameters
        {
            ValidIssuer = issuer,
            ValidAudience = audience,
            IssuerSigningKey = credentials.Key,
            ValidAlgorithms = [credentials.Algorithm],
            ValidateLifetime = false, // Checked below, against the world's clock.
        };

        // With the key at hand there is nothing to wait for: the task is complete when it is returned.
        var result = handler.ValidateTokenAsync(token, rules).GetAwaiter().GetResult();
        if (!result.IsValid || result.SecurityToken is not JsonWebToken claims)
            throw Refusal.Invalid(invalidCode);

        var account = accounts.Get(claims.Subject);
        if (claims.ValidTo <= time.GetUtcNow().UtcDateTime
            || !claims.TryGetPayloadValue<int>(EpochClaim, out var epoch) || !account.Holds(SessionOf(claims), epoch))
            throw Refusal.Invalid("TOKEN_EXPIRED");
        return (account, claims);
    }
}
