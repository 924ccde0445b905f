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

    /// <summary>
    /// Reads the protocol's error text: a reason, sometimes followed by " : " and details. A project that protects its
    /// addresses answers a wrong password and an unknown address alike, and that reads as a wrong password.
    /// </summary>
    internal static IdentityException FromWire(string? message) => new(Reason(message) switch
    {
        "INVALID_IDP_RESPONSE" or "MISSING_OR_INVALID_NONCE" or "INVALID_CREDENTIAL_OR_PROVIDER_ID" =>
            IdentityError.InvalidCredential,
        "USER_DISABLED" => IdentityError.UserDisabled,
        "OPERATION_NOT_ALLOWED" or "PASSWORD_LOGIN_DISABLED" or "ADMIN_ONLY_OPERATION" => IdentityError.OperationNotAllowed,
        "EMAIL_EXISTS" => IdentityError.EmailAlreadyInUse,
        "CREDENTIAL_TOO_OLD_LOGIN_AGAIN" => IdentityError.RequiresRecentLogin,
        "FEDERATED_USER_ID_ALREADY_LINKED" => IdentityError.CredentialAlreadyInUse,
        "INVALID_EMAIL" or "INVALID_IDENTIFIER" or "MISSING_EMAIL" or "MISSING_IDENTIFIER" => IdentityError.InvalidEmail,
        "INVALID_PASSWORD" or "MISSING_PASSWORD" or "INVALID_LOGIN_CREDENTIALS" => IdentityError.WrongPassword,
        "TOO_MANY_ATTEMPTS_TRY_LATER" or "QUOTA_EXCEEDED" => IdentityError.TooManyRequests,
        "EMAIL_NOT_FOUND" or "USER_NOT_FOUND" => IdentityError.UserNotFound,
        "PROVIDER_ALREADY_LINKED" => IdentityError.ProviderAlreadyLinked,
        "INVALID_ID_TOKEN" or "INVALID_REFRESH_TOKEN" or "MISSING_REFRESH_TOKEN" or "MISSING_ID_TOKEN" =>
            IdentityError.InvalidUserToken,
        "TOKEN_EXPIRED" => IdentityError.UserTokenExpired,
        "WEAK_PASSWORD" => IdentityError.WeakPassword,
        "API_KEY_INVALID" => IdentityError.InvalidApiKey,
        _ => IdentityError.Failure,
    });

    // A refused key is told in a sentence rather than a code.
    static string? Reason(string? message) =>
        message?.Contains("API key", StringComparison.Ordinal) == true ? "API_KEY_INVALID" : message?.Split(' ')[0];

    /// <summary>A reply that is not the protocol's, such as a proxy's page: to a player, the service was out of reach.</summary>
    internal static IdentityException Unreadable() => new(IdentityError.NetworkRequestFailed);

    // Screens tell a wrong password by its whole text and throttling by "too_many", so those two are fixed.
    static string Describe(IdentityError error) => error switch
    {
        IdentityError.InvalidCredential => "The credential is malformed or has expired.",
        IdentityError.UserDisabled => "The account has been disabled.",
        IdentityError.AccountExistsWithDifferentCredentials => "This address already signs in another way.",
        IdentityError.OperationNotAllowed => "This way of signing in is turned off for the project.",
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
        IdentityError.InvalidApiKey => "The project's key was refused.",
        IdentityError.UserMismatch => "The credential belongs to another user.",
        IdentityError.WeakPassword => "The password is too weak.",
        IdentityError.NoSignedInUser => "Nobody is signed in.",
        _ => "The identity service failed.",
    };
}
