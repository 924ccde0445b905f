namespace Glimmerock.UI.Auth;

/// <summary>Holds the address that the earlier sign-in scene is working with, and signs in or up with it.</summary>
public sealed class AuthFirebaseManager : Component
{
    const string WrongPassword = "The password is invalid or the user does not have a password.";
    const string AddressTaken = "The email address is already in use by another account.";

    public string Email { get; set; } = "";

    /// <summary>The ways of signing in that the identity service lists for the address.</summary>
    public IReadOnlyList<string> EmailProviders { get; set; } = [];

    public bool UserHasAccount() => EmailProviders.Count > 0;

    /// <summary>
    /// Whether the last sign-up found the address taken. A project that protects its addresses lists no sign-in methods for
    /// any, so this is where an account that it kept quiet about comes to light.
    /// </summary>
    public bool WasAddressTaken { get; private set; }

    public void TakeCurrentUsersEmail() =>
        Email = Identity.Service.CurrentUser?.Providers is [var first, ..] ? first.Email ?? "" : "";

    public async Task<(bool ok, string message)> SignInWithEmail(string password)
    {
        if ((await TavixUtils.SignInUser(Email, password)).Error is not { } error)
            return (true, "");

        if (error != WrongPassword)
            Log.Info($"error {error}");
        var key = error == WrongPassword ? LangKeys.AUTH_WRONG_PASSWORD : LangKeys.AUTH_UNEXPECTED_ERROR;
        return (false, Injection.Require<ILanguage>().GetTextByKey(key));
    }

    public async Task<bool> SignUpWithEmail(string email, string password)
    {
        var error = (await TavixUtils.SignUpUser(email, password)).Error;
        if (error is not null)
            Log.Info($"error {error}");
        WasAddressTaken = error == AddressTaken;
        return error is null;
    }
}
