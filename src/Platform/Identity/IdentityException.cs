namespace Glimmerock.Platform;

/// <summary>A refusal by the identity service, with a message that can be shown to the player.</summary>
public sealed class IdentityException(IdentityError error) : Exception(Describe(error))
{
    public IdentityError Error => error;

    /// <summary>The account or its sign-in is gone: asking again with the same tokens can never succeed.</summary>
    public bool EndsSignIn => error is IdentityError.UserTokenExpired or IdentityError.InvalidUserToken
        or IdentityError.UserNotFound or IdentityError.UserDisabled;

    /// <summary>The code of a failure's innermost cause, when that is a refusal.</summary>
    public static IdentityError? CodeOf(Exception failure) => (failure.GetBaseException() as IdentityException)?.Error;

    /// <summary>Reads the protocol's error text: a reason, sometimes followed by " : " and details.</summary>
    internal static IdentityException FromWire(string? message) => new(message?.Split(' ')[0] switch
    {
        "INVALID_IDP_RESPONSE" or "MISSING_OR_INVALID_NONCE" => IdentityError.InvalidCredential,
        "USER_DISABLED" => IdentityError.UserDisabled,
        "EMAIL_EXISTS" => IdentityError.EmailAlreadyInUse,
        "CREDENTIAL_TOO_OLD_LOGIN_AGAIN" => IdentityError.RequiresRecentLogin,
        "FEDERATED_USER_ID_ALREADY_LINKED" => IdentityError.CredentialAlreadyInUse,
        "INVALID_EMAIL" or "INVALID_IDENTIFIER" or "MISSING_EMAIL" => IdentityError.InvalidEmail,
        "INVALID_PASSWORD" or "MISSING_PASSWORD" => IdentityError.WrongPassword,
        "TOO_MANY_ATTEMPTS_TRY_LATER" => IdentityError.TooManyRequests,
        "EMAIL_NOT_FOUND" or "USER_NOT_FOUND" => IdentityError.UserNotFound,
        "PROVIDER_ALREADY_LINKED" => IdentityError.ProviderAlreadyLinked,
        "INVALID_ID_TOKEN" or "INVALID_REFRESH_TOKEN" => IdentityError.InvalidUserToken,
        "TOKEN_EXPIRED" => IdentityError.UserTokenExpired,
        "WEAK_PASSWORD" => IdentityError.WeakPassword,
        _ => IdentityError.Failure,
    });

    // Screens tell a wrong password by its whole text and throttling by "too_many", so those two are fixed.
    static string Describe(IdentityError error) => error switch
    {
        IdentityError.InvalidCredential => "The credential is malformed or has expired.",
        IdentityError.UserDisabled => "The account has been disabled.",
        IdentityError.AccountExistsWithDifferentCredentials => "This address already signs in another way.",
        IdentityError.EmailAlreadyInUse => "The email address is already in use by another account.",
        IdentityError.RequiresRecentLogin => "Sign in again before doing this.",
        IdentityError.CredentialAlreadyInUse => "This credential belongs to another account.",
        IdentityError.InvalidEmail => "The email address is badly formatted.",
        IdentityError.WrongPassword => "The password is invalid or the user does not have a password.",
        IdentityError.TooManyRequests => "Too many attempts, try again later (too_many_attempts_try_later).",
        IdentityError.UserNotFound => "There is no such account.",
        IdentityError.ProviderAlreadyLinked => "The account is already linked to this provider.",
        IdentityError.InvalidUserToken or IdentityError.UserTokenExpired => "The sign-in is no longer valid.",
        IdentityError.NetworkRequestFailed => "The identity service could not be reached.",
        IdentityError.UserMismatch => "The credential belongs to another user.",
        IdentityError.WeakPassword => "The password is too weak.",
        IdentityError.NoSignedInUser => "Nobody is signed in.",
        _ => "The identity service failed.",
    };
}
