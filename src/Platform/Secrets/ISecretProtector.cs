namespace Glimmerock.Platform;

/// <summary>Makes a secret safe to keep in the key-value store.</summary>
public interface ISecretProtector
{
    string Protect(string secret);

    /// <summary>The secret again, or null when the text was altered or protected with another user's keys.</summary>
    string? Unprotect(string stored);
}
