namespace Glimmerock.Platform;

/// <summary>Makes a secret safe to keep in the key-value store.</summary>
public interface ISecretProtector
{
    string Protect(string secret);

    /// <summary>The secret again, or null when the text was altered or protected with another user's keys.</summary>
    string? Unprotect(string stored);

    /// <summary>False while what it protects could not be opened by a later run, so that nothing kept is written over.</summary>
    bool Keeps => true;
}
