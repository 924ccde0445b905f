using Newtonsoft.Json.Linq;

namespace Glimmerock.Platform;

/// <summary>What the identity service knows of an account.</summary>
sealed record AccountProfile(
    string Uid, string? Email, string? DisplayName, Uri? PhotoUrl, bool IsEmailVerified, ProviderEntry[] Providers)
{
    /// <summary>Reads a look-up's account; one of another shape is a reply that the service could not have given.</summary>
    public static AccountProfile From(JToken account)
    {
        try
        {
            return Read(account);
        }
        catch (Exception failure) when (failure is ArgumentException or InvalidCastException or InvalidOperationException)
        {
            throw IdentityException.Unreadable();
        }
    }

    static AccountProfile Read(JToken account) => new(
        (account["localId"] as JValue)?.Value as string ?? throw IdentityException.Unreadable(),
        (string?)account["email"],
        (string?)account["displayName"],
        Uri.TryCreate((string?)account["photoUrl"], UriKind.Absolute, out var photo) ? photo : null,
        (bool?)account["emailVerified"] ?? false,
        [.. account["providerUserInfo"]?.Select(EntryFrom) ?? []]);

    static ProviderEntry EntryFrom(JToken entry) =>
        new((string?)entry["providerId"] ?? "", (string?)entry["rawId"] ?? "", (string?)entry["email"]);
}
