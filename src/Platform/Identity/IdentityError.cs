/*
 * Names the reasons an IdentityException carries, from which it picks its message and whether the
 * sign-in is over.
 */
namespace Glimmerock.Platform;

/// <summary>Why the identity service refused, by its published error codes.</summary>
public enum IdentityError
{
    Failure = 1,
    InvalidCredential = 4,
    UserDisabled = 5,
    AccountExistsWithDifferentCredentials = 6,
    OperationNotAllowed = 7,
    EmailAlreadyInUse = 8,
    RequiresRecentLogin = 9,
    CredentialAlreadyInUse = 10,
    InvalidEmail = 11,
    WrongPassword = 12,
    TooManyRequests = 13,
    UserNotFound = 14,
    ProviderAlreadyLinked = 15,
    InvalidUserToken = 17,
    UserTokenExpired = 18,
    /// <summary>
    /// Also covers a call that outran its patience and a reply that is no JSON object.
    /// </summary>
    NetworkRequestFailed = 19,
    InvalidApiKey = 20,
    UserMismatch = 22,
    WeakPassword = 23,
    NoSignedInUser = 24,
}
