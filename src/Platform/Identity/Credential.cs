namespace Glimmerock.Platform;

/// <summary>Proof of an identity at one provider. It has no text form, so it cannot end up in a log.</summary>
public sealed class Credential
{
    Credential(string providerId, params (string Name, string Value)[] fields)
    {
        foreach (var (name, value) in fields)
            ArgumentNullException.ThrowIfNull(value, name);
        ProviderId = providerId;
        Fields = fields.ToDictionary();
    }

    public string ProviderId { get; }

    /// <summary>The proof, under the names that the protocol gives its pieces.</summary>
    internal IReadOnlyDictionary<string, string> Fields { get; }

    public static Credential Email(string email, string password) =>
        new(ProviderIds.Password, ("email", email), ("password", password));

    public static Credential Google(string? idToken) => new(ProviderIds.Google, ("id_token", Required(idToken)));

    public static Credential Facebook(string? accessToken) =>
        new(ProviderIds.Facebook, ("access_token", Required(accessToken)));

    public static Credential Apple(string? identityToken, string rawNonce, string? authorizationCode) =>
        new(ProviderIds.Apple, ("id_token", Required(identityToken)), ("nonce", rawNonce),
            ("access_token", Required(authorizationCode)));

    /// <summary>What a provider's web page hands back.</summary>
    internal static Credential Web(string providerId, string idToken) => new(providerId, ("id_token", idToken));

    static string Required(string? token) =>
        string.IsNullOrEmpty(token) ? throw new ArgumentException("The provider gave no token.", nameof(token)) : token;
}
