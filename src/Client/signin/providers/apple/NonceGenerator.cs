using System.Security.Cryptography;
using System.Text;

namespace Glimmerock.Signin.Providers.Apple;

public interface IAppleNonceGenerator
{
    /// <summary>The digest of a new raw nonce of that length.</summary>
    string GenerateAppleNonce(int length = NonceGenerator.UsualLength);
}

/// <summary>Makes the one-time texts that tie Apple's answer to the request that asked for it.</summary>
public sealed class NonceGenerator : IAppleNonceGenerator
{
    public const int UsualLength = 32;
    public const string Charset = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    public static string Digest(string rawNonce) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));

    public string GenerateAppleNonce(int length = UsualLength) => Digest(GenerateRandomString(length));

    public string GenerateRandomString(int length) => length > 0
        ? RandomNumberGenerator.GetString(Charset, length)
        : throw new ArgumentException("Expected nonce to have positive length");
}
