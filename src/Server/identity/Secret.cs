using System.Security.Cryptography;
using System.Text;

namespace Glimmerock.Server;

/// <summary>Random texts, and the form in which they are stored. They can't be guessed, so a fast hash is enough.</summary>
static class Secret
{
    public static string Create() => RandomNumberGenerator.GetHexString(48, lowercase: true);

    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public static bool Matches(string secret, string hash) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(Hash(secret)), Encoding.UTF8.GetBytes(hash));
}
