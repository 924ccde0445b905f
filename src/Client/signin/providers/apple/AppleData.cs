/*
 * Copies an Apple credential into text form and turns it into a Credential for the identity
 * service. From takes the raw nonce as its own argument, so the caller must keep it from the
 * request until the answer arrives.
 */
using System.Text;

namespace Glimmerock.Signin.Providers.Apple;

/// <summary>An Apple ID credential as texts, with the raw nonce of the request that it answers.</summary>
public sealed class AppleData
{
    public required string UserId { get; init; }
    public string? Email { get; init; }
    public PersonName? FullName { get; init; }
    public string? IdentityToken { get; init; }
    public string? AuthorizationCode { get; init; }
    public required string RawNonce { get; init; }

    public static AppleData From(IAppleIDCredential credential, string rawNonce) => new()
    {
        UserId = credential.User,
        Email = credential.Email,
        FullName = credential.FullName,
        IdentityToken = Text(credential.IdentityToken),
        AuthorizationCode = Text(credential.AuthorizationCode),
        RawNonce = rawNonce,
    };

    public Credential ToCredential() => Credential.Apple(IdentityToken, RawNonce, AuthorizationCode);

    /// <summary>
    /// Null stays null, an empty array becomes an empty string, and bytes that are not valid UTF-8
    /// become replacement characters instead of throwing.
    /// </summary>
    static string? Text(byte[]? bytes) => bytes is null ? null : Encoding.UTF8.GetString(bytes);
}
