using Newtonsoft.Json.Linq;

namespace Glimmerock.Platform;

/// <summary>What the identity service knows of an account.</summary>
sealed record AccountProfile(
    string Uid, string? Email, string? DisplayName, Uri? PhotoUrl, bool IsEmailVerified, ProviderEntry[] Providers)
{
    public static AccountProfile From(JToken account) => new(
        (string?)account["localId"] ?? throw new IdentityException(IdentityError.Failure),
        (string?)account["email"],
        (string?)account["displayName"],
        Uri.TryCreate((string?)account["photoUrl"], UriKind.Absolute, out var photo) ? photo : null,
        (bool?)account["emailVerified"] ?? false,
        [.. account["providerUserInfo"]?.Select(EntryFrom) ?? []]);

    static ProviderEntry EntryFrom(JToken entry) =>
        new((string?)entry["providerId"] ?? "", (string?)entry["rawId"] ?? "", (string?)entry["email"]);
}
