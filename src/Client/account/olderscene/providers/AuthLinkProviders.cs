namespace Glimmerock.Account.Olderscene.Providers;

/// <summary>Adds Facebook or Google to the account that is signed in. Its buttons go once one of them is linked.</summary>
public sealed class AuthLinkProviders : Component
{
    static string webClientId = "";

    public required Button BtnLinkFacebookProvider { get; init; }
    public required Button BtnLinkGoogleProvider { get; init; }
    public required SceneObject LoadingPanel { get; init; }

    public static void SetWebClientId(string id) => webClientId = id;

    public void LinkFacebookProvider() => Attempt(async () =>
    {
        if (!await ProviderDialogs.LogInToFacebook())
            return false;

        Log.Info($"Linking the Facebook account of {await ProviderDialogs.FacebookEmail()}");
        TavixUtils.LinkFacebookProvider(OnLinked);
        return true;
    });

    public void LinkGoogleProvider() => Attempt(async () =>
    {
        if (await ProviderDialogs.AskGoogle(webClientId) is not { } account)
            return false;

        TavixUtils.LinkUserGoogle(OnLinked, account.IdToken);
        return true;
    });

    void Attempt(Func<Task<bool>> handOver) => AttemptAsync(handOver).Forget();

    async Task AttemptAsync(Func<Task<bool>> handOver)
    {
        LoadingPanel.SetActive(true);
        if (!await ProviderDialogs.Succeeds(handOver))
            OnLinked(null);
    }

    void OnLinked(IIdentityUser? user)
    {
        LoadingPanel.SetActive(false);
        BtnLinkFacebookProvider.SetActive(user is null);
        BtnLinkGoogleProvider.SetActive(user is null);
    }
}
