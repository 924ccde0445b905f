namespace Glimmerock.Account.Olderscene.Providers;

/// <summary>The providers' own dialogs, as both signing in and linking open them.</summary>
static class ProviderDialogs
{
    /// <summary>An attempt that throws is logged, and counts as one that was given up.</summary>
    public static async Task<bool> Succeeds(Func<Task<bool>> attempt)
    {
        try
        {
            return await attempt();
        }
        catch (Exception failure)
        {
            Log.Warning(failure.Message);
            return false;
        }
    }

    /// <summary>Nothing when the player cancels or Google fails.</summary>
    public static async Task<GoogleAccount?> AskGoogle(string webClientId)
    {
        SignInProviders.Google.Configuration ??= new GoogleSignInConfiguration(webClientId);
        try
        {
            return await SignInProviders.Google.SignIn();
        }
        catch (Exception failure)
        {
            Log.Info($"Error signing in with Google. {failure.Message}");
            return null;
        }
    }

    public static async Task<bool> LogInToFacebook()
    {
        await SignInProviders.Facebook.LogIn("email", "public_profile");
        if (!SignInProviders.Facebook.IsLoggedIn)
            Log.Info("User cancelled login");
        return SignInProviders.Facebook.IsLoggedIn;
    }

    public static async Task<string?> FacebookEmail() =>
        (await SignInProviders.Facebook.Query("/me?fields=email")).ReadText("email");
}
