namespace Glimmerock.Signin.Flow;

/// <summary>The ID token in the stored sign-in state, which the socket presents when it connects.</summary>
static class LoginToken
{
    public static string Stored
    {
        get => Injection.Require<ILocalUserInfo>()[LocalUserKeys.LoginToken];
        set => Injection.Require<ILocalUserInfo>()[LocalUserKeys.LoginToken] = value;
    }

    /// <summary>Fetches a fresh token and stores it.</summary>
    public static async Task<string> Renew(IIdentityUser user) => Stored = await user.GetToken(forceRefresh: true);

    /// <summary>
    /// Reloads the user of an earlier run and goes on with them. Null when there is none, or on any failure. A guest counts
    /// even without a stored token: a run that ended between the two writes left only the identity.
    /// </summary>
    public static async Task<string?> Resume(Func<IIdentityUser, Task<string?>> proceed)
    {
        if (Identity.Service.CurrentUser is not { } remembered || (Stored.Length == 0 && !remembered.IsAnonymous))
            return null;
        try
        {
            await remembered.Reload();
            return Identity.Service.CurrentUser is { } user ? await proceed(user) : null;
        }
        catch (Exception failure)
        {
            Log.Info($"Exception IsUserLoggedIn: {failure} Message:{failure.Message}");
            return null;
        }
    }
}
