using System.Text.Json;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Glimmerock.Server;

/// <summary>
/// Takes the world's players from the identity service. Its ID tokens are checked as the service's own server libraries check
/// them, and a subject seen for the first time gets an account, as a first sign-in at the world's own identity API would.
/// </summary>
sealed class ServiceTokens(ServiceKeys? keys, bool acceptsUnsigned, string project, Accounts accounts, TimeProvider time)
    : IBearers
{
    const int MaxSubjectLength = 128;
    const string Signed = SecurityAlgorithms.RsaSha256;

    // Clocks differ a little between the service and the world. A token is never taken after it expires.
    static readonly TimeSpan IssuedAhead = TimeSpan.FromMinutes(5);

    readonly JsonWebTokenHandler handler = new();

    /// <summary>Null unless the settings point the world at an identity service or its emulator.</summary>
    public static ServiceTokens? From(WorldSettings settings, Accounts accounts, TimeProvider time, TextWriter log)
    {
        if (settings.IdentityKeys is null && settings.IdentityEmulatorHost is null)
            return null;
        if (settings.IdentityKeys is { } source)
            ServiceKeys.Check(source);
        var keys = settings.IdentityKeys is { } where ? new ServiceKeys(where, time, log) : null;
        return new ServiceTokens(keys, settings.IdentityEmulatorHost is not null, settings.IdentityProject, accounts, time);
    }

    /// <summary>The service's tokens name no session: the service ends its sessions itself, and the world never does.</summary>
    public async Task<Bearer?> FindAsync(string token)
    {
        if (await CheckAsync(token) is not { } claims)
            return null;

        var email = claims.TryGetPayloadValue<string>("email", out var address) ? address : null;
        var verified = claims.TryGetPayloadValue<bool>("email_verified", out var isVerified) && isVerified;
        var account = accounts.Admit(claims.Subject, email, verified, anonymous: SignInProvider(claims) == SignIn.Anonymous);
        return new Bearer(account, "", new DateTimeOffset(AuthTime(claims), TimeSpan.Zero));
    }

    static DateTime AuthTime(JsonWebToken claims) => claims.TryGetPayloadValue<long>("auth_time", out var seconds)
        ? DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime
        : DateTime.MinValue;

    /// <summary>The token's claims, if its signature, issuer, audience, times and subject are all good now.</summary>
    async Task<JsonWebToken?> CheckAsync(string token)
    {
        JsonWebToken claims;
        try
        {
            claims = handler.ReadJsonWebToken(token);
        }
        catch (ArgumentException)
        {
            return null;
        }

        var isSigned = claims.Alg == Signed && claims.Kid is { Length: > 0 } && keys is not null;
        var isUnsigned = claims.Alg == "none" && claims.EncodedSignature.Length == 0 && acceptsUnsigned;
        if (isSigned)
        {
            var rules = new TokenValidationParameters
            {
                IssuerSigningKeys = await keys!.GetAsync(),
                ValidAlgorithms = [Signed],
                TryAllIssuerSigningKeys = false,
                ValidateIssuer = false, // These, and the times, are checked below for signed and unsigned tokens alike.
                ValidateAudience = false,
                ValidateLifetime = false,
            };
            if (!(await handler.ValidateTokenAsync(token, rules)).IsValid)
                return null;
        }
        else if (!isUnsigned)
        {
            return null;
        }

        var now = time.GetUtcNow().UtcDateTime;
        var authTime = AuthTime(claims);
        var isGood = claims.Issuer == IdentityIssuer.Of(project)
            && claims.Audiences.SequenceEqual([project])
            && claims.ValidTo > now
            && claims.IssuedAt != DateTime.MinValue && claims.IssuedAt <= now + IssuedAhead
            && authTime <= now + IssuedAhead
            && claims.Subject is { Length: > 0 and <= MaxSubjectLength };
        return isGood ? claims : null;
    }

    static string? SignInProvider(JsonWebToken claims)
    {
        try
        {
            return claims.TryGetPayloadValue<JsonElement>("firebase", out var firebase)
                && firebase.TryGetProperty("sign_in_provider", out var provider)
                    ? provider.GetString()
                    : null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
