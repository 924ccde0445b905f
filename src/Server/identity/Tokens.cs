using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Glimmerock.Server;

/// <summary>Signs and checks ID and refresh tokens. None is stored, so a refresh leaves the earlier ones valid.</summary>
sealed class Tokens(byte[] signingKey, Accounts accounts, TimeProvider time)
{
    /// <summary>Long, because a client reopens its socket with the token that it stored when it signed in.</summary>
    public static readonly TimeSpan IdLifetime = TimeSpan.FromHours(12);

    // A guest has no other way back into the account.
    static readonly TimeSpan RefreshLifetime = TimeSpan.FromDays(3650);

    const string Issuer = "glimmerock";
    const string IdAudience = "world";
    const string RefreshAudience = "refresh";
    const string EpochClaim = "epoch";

    readonly JsonWebTokenHandler handler = new() { SetDefaultTimesOnTokenCreation = false };
    readonly SigningCredentials credentials = new(new SymmetricSecurityKey(signingKey), SecurityAlgorithms.HmacSha256);

    public string IdToken(Account account) => Issue(account, IdAudience, IdLifetime);

    public string RefreshToken(Account account) => Issue(account, RefreshAudience, RefreshLifetime);

    public Account ReadIdToken(string token) => Read(token, IdAudience, "INVALID_ID_TOKEN");

    public Account ReadRefreshToken(string token) => Read(token, RefreshAudience, "INVALID_REFRESH_TOKEN");

    /// <summary>The account of an ID token, for callers that don't say what was wrong with it.</summary>
    public Account? Bearer(string token)
    {
        try
        {
            return ReadIdToken(token);
        }
        catch (Refusal)
        {
            return null;
        }
    }

    string Issue(Account account, string audience, TimeSpan lifetime) => handler.CreateToken(new SecurityTokenDescriptor
    {
        Issuer = Issuer,
        Audience = audience,
        IssuedAt = time.GetUtcNow().UtcDateTime,
        Expires = (time.GetUtcNow() + lifetime).UtcDateTime,
        Claims = new Dictionary<string, object>
        {
            [JwtRegisteredClaimNames.Sub] = account.Uid,
            [EpochClaim] = account.SessionEpoch,
        },
        SigningCredentials = credentials,
    });

    Account Read(string token, string audience, string invalidCode)
    {
        var rules = new TokenValidationParameters
        {
            ValidIssuer = Issuer,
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
            || !claims.TryGetPayloadValue<int>(EpochClaim, out var epoch) || epoch != account.SessionEpoch)
            throw Refusal.Invalid("TOKEN_EXPIRED");
        return account;
    }
}
