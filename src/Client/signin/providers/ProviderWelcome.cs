namespace Glimmerock.Signin.Providers;

/// <summary>
/// What follows the earlier flow's Facebook or Apple sign-in: the record is cached and the name sent to the backend.
/// </summary>
sealed class ProviderWelcome(IVovedOzoWebClient webClient, MarkAsLoggedIn markAsLoggedIn, SaveUserInfo saveUserInfo)
{
    public async Task Greet(IIdentityUser user)
    {
        var info = await UserAuthInfo.Of(user);
        Log.Info($"create user info {info}");
        await saveUserInfo.Execute(new UserInfo(info));
        markAsLoggedIn.Execute();
        await Injection.Require<IAnalyticsService>().SendLoginEvent();

        var words = info.displayName?.Split(' ') ?? [];
        await webClient.UpdateUserData(words.ElementAtOrDefault(0), words.ElementAtOrDefault(1));
    }
}
