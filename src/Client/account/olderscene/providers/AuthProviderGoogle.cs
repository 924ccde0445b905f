namespace Glimmerock.UI.Auth;

/// <summary>Signs in with a Google account.</summary>
public sealed class AuthProviderGoogle : AuthProviderButton
{
    static string webClientId = "";

    public static void SetWebClientId(string id) => webClientId = id;

    public void SignInWithGoogle() => Attempt(HandOver);

    async Task<bool> HandOver()
    {
        if (await ProviderDialogs.AskGoogle(webClientId) is not { } account
            || !await MayUse(account.Email ?? "", ProviderIds.Google))
            return false;

        TavixUtils.SignInUserGoogle(OnSignedIn, account.IdToken);
        return true;
    }

    void OnSignedIn(IIdentityUser? user)
    {
        _authFlowManager.SetLoading(false);
        if (user is not null)
            FinishWithUsersEmail();
    }
}
