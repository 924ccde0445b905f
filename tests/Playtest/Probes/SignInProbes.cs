using System.Text.RegularExpressions;

namespace Glimmerock.Playtest;

/// <summary>Who is signed in, and a short cut past the sign-in screens.</summary>
static class SignInProbes
{
    [Probe("uid")]
    static string Uid() => Identity.Service.CurrentUser?.Uid ?? "nobody";

    [Probe("signed-in")]
    static bool IsSignedIn() => Injection.Get<IGameData>()?.GetMyHouseInformation() is not null;

    [Probe("nickname")]
    static string Nickname() => Injection.Require<IGameData>().GetUserInformation().UserName ?? "";

    [Probe("login-token")]
    static string StoredToken() => LoginToken.Stored;

    [Probe("owned-items")]
    static int OwnedItems() => GameData.AvatarItemsType.Concat(GameData.RoomItemsType)
        .Select(Injection.Require<IGameData>().GetBagByItemType).OfType<GenericBag>()
        .Sum(bag => Enumerable.Range(0, bag.GetAmountItems()).Sum(position => bag.GetItemByIndex(position)?.Amount ?? 0));

    /// <summary>The names of the profile's analytics events that match a pattern, oldest first.</summary>
    [Probe("analytics")]
    static string Analytics(string pattern) => string.Join(',',
        File.ReadLines(Path.Combine(PlatformServices.Current.Launch.ProfileFolder, "analytics", "amplitude.jsonl"))
            .Select(line => Json.ParseObject(line).ReadText("event") ?? "").Where(name => Regex.IsMatch(name, pattern)));

    [Probe("logout")]
    static void Logout() => TavixUtils.Logout();

    /// <summary>The colour of a form field's box and the icon of its open bubble, as in "orange/ALERT".</summary>
    [Probe("field-look")]
    static string LookOf(string id)
    {
        var input = Scenes.FindAll<UINauthFlowGenericInputText>().Single(input => input.id == id);
        var highlight = input.inputField.Require<FieldLook>().Highlight;
        var box = highlight is null ? "plain" : highlight == input.inputBoxOrangeStroke ? "orange" : "yellow";
        return $"{box}/{new[] { input.bubbleSmall, input.bubbleMedium }.FirstOrDefault(bubble => bubble.IsOpen)?.iconType}";
    }

    /// <summary>On the login screen: makes a guest with a saved look, and signs in automatically.</summary>
    [Probe("enter-as-guest")]
    static void EnterAsGuest() => Enter(savedLook: true, async endpoint =>
    {
        var user = await Identity.Service.SignInAnonymously();
        await endpoint.CreateZovirirGuestUser(user.Uid, await LoginToken.Renew(user));
    });

    /// <summary>On the login screen: makes an e-mail account, and signs in automatically.</summary>
    [Probe("enter-as-member")]
    static void EnterAsMember(string nickname, string email, string password, bool savedLook) =>
        Enter(savedLook, async endpoint =>
    {
        var user = await Identity.Service.CreateUser(email, password);
        var token = await LoginToken.Renew(user);
        await endpoint.CreateZovirirUser(email, user.Uid, token, ProviderType.EMAIL, nickname,
            "2004-03-03T00:00:00.0000000+00:00");
    });

    /// <summary>
    /// On the login screen: opens the stand-in Google's chooser, where the journey picks or makes the account, and signs in
    /// with it as a member with a saved look.
    /// </summary>
    [Probe("enter-with-google")]
    static void EnterWithGoogle(string nickname) => Enter(savedLook: true, async endpoint =>
    {
        SignInProviders.Google.Configuration ??= new GoogleSignInConfiguration(GoogleProvider.GetGoogleSingInKey());
        var account = await SignInProviders.Google.SignIn();
        var user = await Identity.Service.SignIn(Credential.Google(account.IdToken));
        await endpoint.CreateZovirirUser(account.Email, user.Uid, await LoginToken.Renew(user), ProviderType.GOOGLE, nickname,
            "2004-03-03T00:00:00.0000000+00:00");
    });

    static void Enter(bool savedLook, Func<IAuthFlowEndpoint, Task> createAccount) =>
        EnterAsync(savedLook, createAccount).Forget();

    static async Task EnterAsync(bool savedLook, Func<IAuthFlowEndpoint, Task> createAccount)
    {
        var endpoint = Injection.Require<IAuthFlowEndpoint>();
        await createAccount(endpoint);
        if (savedLook)
        {
            await endpoint.GetInitialAvatarEndpoints();
            await Injection.Require<IAvatarEndpoints>().SetAvatarSkin(new AvatarCustomizationData().GetSerializeDataWebClient());
        }
        UINauthFlowLoginScreen.ResetFirstTime();
        Scenes.Find<NauthFlowManager>()?.GoScreen(NauthFlowScreenType.LOGIN);
    }
}
