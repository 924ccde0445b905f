namespace Glimmerock.Platform;

/// <summary>Any answer of the native service. Only an <see cref="IAppleIDCredential"/> can sign in.</summary>
public interface IAppleCredential
{
    string User { get; }
}

/// <summary>An Apple ID with its proof, both tokens as UTF-8.</summary>
public interface IAppleIDCredential : IAppleCredential
{
    string? Email { get; }
    PersonName? FullName { get; }
    byte[]? IdentityToken { get; }
    byte[]? AuthorizationCode { get; }
}

public sealed record PersonName(string GivenName, string FamilyName);
