using Glimmerock.AuthFlow.FacebookLogin.Core.Actions;
using Newtonsoft.Json.Linq;
using static Glimmerock.Signin.Providers.AbstractProvider;
using static Glimmerock.Signin.Providers.GenericAuthFlowResult;

namespace Glimmerock.Tests;

/// <summary>The providers and the earlier flow's services against the real server.</summary>
public sealed class LiveSignInTests : LiveWorldTest, IAccountChooser
{
    const string Email = "sam@example.com";
    const string Password = "open sesame!";

    readonly StandInAccount account = StandInAccount.Create();

    [Theory]
    [InlineData(ProviderType.GOOGLE)]
    [InlineData(ProviderType.FACEBOOK)]
    [InlineData(ProviderType.APPLE)]
    public void An_identity_links_to_one_guest_only(ProviderType provider)
    {
        StartUp();
        // Nobody is signed in yet, so there is no guest to link to.
        Assert.Equal(ERROR_TYPE.ERROR_SIGNING_WITH_CREDENTIAL, Attempt(provider, OPERATION_TYPE.Link).ErrorType);

        var first = Attempt(ProviderType.GUEST, OPERATION_TYPE.Login).UserFirebase!;
        // Linking keeps the guest's uid and turns the same user object into a registered one,
        // which is why first.IsAnonymous can be read here after the link.
        Assert.Equal((first.Uid, false), (Attempt(provider, OPERATION_TYPE.Link).UserFirebase?.Uid, first.IsAnonymous));

        // The identity now belongs to the first guest. A second guest who tries to link it is
        // refused and stays signed in, and a plain login with it leads back to the first uid.
        var second = Attempt(ProviderType.GUEST, OPERATION_TYPE.Login).UserFirebase!;
        Assert.Equal(ERROR_TYPE.DIFFERENT_PROVIDER, Attempt(provider, OPERATION_TYPE.Link).ErrorType);
        Assert.Same(second, Identity.Service.CurrentUser);

        Assert.Equal(first.Uid, Attempt(provider, OPERATION_TYPE.Login).UserFirebase?.Uid);
    }

    [Fact]
    public void The_hub_creates_a_missing_backend_user_and_names_a_wrong_password()
    {
        StartUp();
        // Creates the user at the identity service alone. The backend has no record of it until
        // SignInUser adds one.
        Finish(() => Identity.Service.CreateUser(Email, Password));

        var refused = Finish(() => TavixUtils.SignInUser(Email, "wrong"));
        Assert.Equal((null, null, "The password is invalid or the user does not have a password."), refused);

        var (user, token, error) = Finish(() => TavixUtils.SignInUser(Email, Password));
        // The token handed back must be the one stored under LoginToken, since later requests read
        // it from there.
        Assert.Equal((null, token), (error, Injection.Require<ILocalUserInfo>()[LocalUserKeys.LoginToken]));
        Assert.Equal(user?.Uid, Injection.Require<IGameData>().GetUserInformation().FirebaseId);
        Assert.Equal(["password"], Finish(() => TavixUtils.EmailProviders(Email)));
        Assert.NotNull(Finish(TavixUtils.IsUserLoggedIn));
        Assert.DoesNotContain(LogLines, line => line.Contains(Password) || line.Contains(token!));
        TakeErrors();
    }

    // Without the service there is no verdict on the address: saying that it has no account would send the player to
    // sign up with an address that is taken.
    [Fact]
    public void A_mail_sign_in_out_of_the_service_s_reach_is_no_verdict_on_the_address()
    {
        StartUp();
        var nowhere = new Uri("http://127.0.0.1:1/identity/v1/");
        // Replaces just the addresses and keeps the app and protector, so the unreachable service
        // is the one thing that differs from a normal sign-in.
        Identity.Service = new RestIdentity(PlatformServices.Current.Http, new IdentityEndpoints(nowhere, nowhere),
            Identity.Service.App, Secrets.Protector, webPages: null!);

        var result = Answer<GenericAuthFlowResult>(done =>
            Injection.Require<IProvider>().GetProvider(ProviderType.EMAIL)!.LoginWithMailAndPassword(Email, Password, done));
        Assert.Equal(ERROR_TYPE.ERROR_SIGNING_WITH_CREDENTIAL, result.ErrorType);
    }

    [Fact]
    public void The_hub_reports_failure_when_the_backend_is_out_of_reach()
    {
        StartUp();
        Finish(() => Identity.Service.CreateUser(Email, Password));
        // Moves the backend to a closed port after the identity user exists. The identity service
        // still answers, so the failure comes from the backend half, and each of the three calls
        // reports it in its own form: an error text, isSuccess false, or null.
        Constants.SetHostname("localhost:1");

        Assert.Equal((null, null, "Unknown error signing in user."), Finish(() => TavixUtils.SignInUser(Email, Password)));
        Assert.False(Answer<SignInCheckCallbackData>(done => TavixUtils.SignInUserGoogle_OLD(done, "client")).isSuccess);
        Assert.Null(Answer<IIdentityUser?>(done => TavixUtils.LinkUserGoogle(done, account.Token())));

        Assert.DoesNotContain(LogLines, line => line.Contains(account.Token()));
        TakeErrors();
    }

    [Fact]
    public void The_earlier_apple_login_remembers_the_apple_id_and_a_logout_forgets_the_record()
    {
        StartUp();
        var user = Attempt(ProviderType.APPLE, OPERATION_TYPE.Login).UserFirebase!;
        // The earlier login reads an existing backend record, so the record is made first, with a
        // freshly renewed token.
        Assert.True(Finish(async () => await TavixUtils.CreateZovirirUser(user, await LoginToken.Renew(user))));

        Finish(async () => await Injection.Require<LoginUsingAppleId>().Execute());
        Assert.NotEmpty(Injection.Require<IAppleLoginRepository>().AppleID);
        Assert.Equal(user.Uid, Finish(async () => await Injection.Require<GetUserInfo>().Execute()).Value.userId);

        TavixUtils.Logout();
        // Reads through new objects, so the check does not lean on values held in memory by the
        // instance that was logged out.
        var stored = new LocalUserInfo(new EngineLocalStorage());
        Assert.Equal(("", ""), (stored[LocalUserKeys.LoginToken], stored[LocalUserKeys.CookieUserInfo]));
    }

    [Fact]
    public void The_earlier_facebook_login_caches_the_record_and_sends_the_name()
    {
        StartUp();
        var user = Attempt(ProviderType.FACEBOOK, OPERATION_TYPE.Login).UserFirebase!;
        Assert.True(Finish(async () => await TavixUtils.CreateZovirirUser(user, await user.GetToken(forceRefresh: false))));

        Finish(async () => await Injection.Require<LoginWithFacebook>().Execute());

        var cached = Finish(async () => await Injection.Require<GetUserInfo>().Execute()).Value;
        var record = Finish(async () => await Injection.Require<IAvatarEndpoints>().GetUserInformation());
        // The uid comes from the local cache and the names from the backend, so together they show
        // that the login both stored the record and sent the account's name.
        Assert.Equal((user.Uid, account.GivenName, account.FamilyName), (cached.userId, record?.FirstName, record?.LastName));
        Assert.DoesNotContain(LogLines, line => line.Contains(cached.token));
    }

    [Fact]
    public void A_password_reset_elsewhere_logs_the_watched_player_out_once()
    {
        StartUp();
        Assert.Null(Finish(() => TavixUtils.SignUpUser(Email, Password)).Error);
        // Subscribes twice on purpose. A second live subscription would log the player out twice,
        // and Assert.Single on the error below would fail.
        AuthStateChangeManager.Instance.SubscribeOnAuthStateChange();
        AuthStateChangeManager.Instance.SubscribeOnAuthStateChange();
        Finish(async () => await WebClient.Post(Constants.ResetPasswordEndpoint, new JObject { ["email"] = Email }));

        var link = new Uri(World.Operator.Mail()[^1].Link);
        // Takes what follows the first equals sign as the code: a query of ?code=abc gives abc.
        // This holds as long as the link has a single parameter.
        var form = new FormUrlEncodedContent([new("code", link.Query.Split('=')[1]), new("password", "another one")]);
        // Posts the form straight to the server, past the client's own sign-in code, as a browser
        // would. The client has to find out by its watch that its credentials no longer hold.
        Finish(() => PlatformServices.Current.Http.PostAsync(link, form)).EnsureSuccessStatusCode();
        Pass(5);
        StepUntil(() => Scenes.IsLoaded(GameScenes.MainScene));

        Assert.Null(Identity.Service.CurrentUser);
        Assert.Single(TakeErrors(), error => error.Contains("credentials expired"));
    }

    Task<StandInAccount?> IAccountChooser.Choose(string providerId, IReadOnlyList<StandInAccount> accounts) =>
        Task.FromResult<StandInAccount?>(account);

    /// <summary>
    /// Login and link both go through LoginSSO; the operation alone tells them apart.
    /// </summary>
    static GenericAuthFlowResult Attempt(ProviderType provider, OPERATION_TYPE operation) =>
        Answer<GenericAuthFlowResult>(done => Injection.Require<IProvider>().GetProvider(provider)!.LoginSSO(done, operation));

    /// <summary>
    /// Wraps a callback in a task, so that Finish can wait for it. SetResult throws
    /// InvalidOperationException if the callback comes a second time, and a callback that never
    /// comes leaves the task open.
    /// </summary>
    static T Answer<T>(Action<Action<T>> start) => Finish(() =>
    {
        var answer = new TaskCompletionSource<T>();
        start(answer.SetResult);
        return answer.Task;
    });

    void StartUp()
    {
        Launch(World.Address.Fingerprint);
        Constants.SetHostname(World.Address.Host);
        var accounts = new StandInAccounts(this, Secrets.Protector);
        SignInProviders.Google = new GoogleStandIn(accounts);
        SignInProviders.Facebook = new FacebookStandIn(accounts);
        SignInProviders.Apple = new AppleStandIn(accounts, isSupported: true);

        Injection.Register(SignedInTest.Stub.Of<IAnalyticsSender>(_ => null));
        Array.ForEach<IModule>([new AnalyticsModule(), new LanguageModule(), new UserModule(), new ProviderModule()], module =>
            module.Init());
        // Concat starts the second sequence when the first has completed, and the await lasts
        // until both are done.
        Finish(async () => await new AuthFlowModule().Init().Concat(new FacebookLoginModule().Init()));
    }
}
