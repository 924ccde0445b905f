namespace Glimmerock.Platform;

/// <summary>Google Sign-In for the desktop: the local account chooser.</summary>
public sealed class GoogleStandIn(StandInAccounts accounts) : IGoogleSignIn
{
    bool used;

    public GoogleSignInConfiguration? Configuration
    {
        get;
        set => field = !used || value == field ? value : throw new InvalidOperationException("Google Sign-In is already in use.");
    }

    public async Task<GoogleAccount> SignIn()
    {
        var wanted = Configuration ?? throw new InvalidOperationException("Google Sign-In has not been configured.");
        used = true;

        var account = await accounts.Pick(ProviderIds.Google);
        return new GoogleAccount
        {
            DisplayName = account.Name,
            Email = wanted.RequestEmail ? account.Email : null,
            IdToken = wanted.RequestIdToken ? account.Token() : null,
        };
    }

    /// <summary>The chooser asks every time, so there is no choice to forget.</summary>
    public void SignOut()
    {
    }
}
