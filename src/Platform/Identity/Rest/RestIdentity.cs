using Newtonsoft.Json.Linq;

namespace Glimmerock.Platform;

/// <summary>The identity service, reached over its REST protocol.</summary>
public sealed class RestIdentity : IIdentity
{
    readonly IdentityClient client;
    readonly IWebAuthorizer webPages;
    readonly SecretEntry<StoredSignIn> stored;
    Task<StoredSignIn?>? remembered;
    RestIdentityUser? current;

    /// <summary>How long a call may go unanswered before it fails as a lost network.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public RestIdentity(HttpClient http, IdentityEndpoints endpoints, IdentityApp app, ISecretProtector protector,
        IWebAuthorizer webPages, TimeSpan? patience = null, TimeProvider? clock = null)
    {
        client = new IdentityClient(http, endpoints, app, patience ?? Patience, clock ?? TimeProvider.System);
        this.webPages = webPages;
        stored = new SecretEntry<StoredSignIn>("identity-current-user", protector);
        // The window opens meanwhile; the first one to ask for the user waits for what is left of it.
        remembered = stored.ReadInBackground();
    }

    public event Action? StateChanged;

    public IdentityApp App => client.App;

    public IIdentityUser? CurrentUser => Current;

    RestIdentityUser? Current
    {
        get
        {
            if (remembered is { } reading)
            {
                remembered = null;
                if (reading.GetAwaiter().GetResult() is { } signIn)
                    current = new RestIdentityUser(this, client, signIn);
            }

            return current;
        }
    }

    public void CreateApp(string configuration) => client.App = IdentityApp.Parse(configuration);

    public async Task<DependencyStatus> CheckDependencies()
    {
        await Task.Yield();
        return App.ApiKey.Length > 0 ? DependencyStatus.Available : DependencyStatus.Unavailable;
    }

    public Task<IIdentityUser> SignInAnonymously() => Enter(client.SignUpAnonymously());

    public Task<IIdentityUser> CreateUser(string email, string password) =>
        Enter(client.SignUp(Credential.Email(email, password), linkTo: null));

    public Task<IIdentityUser> SignIn(Credential credential) => Enter(client.SignIn(credential));

    public async Task<Credential> AuthorizeOnWeb(string providerId) =>
        Credential.Web(providerId, await webPages.Authorize(providerId));

    public async Task<IReadOnlyList<string>> FetchProviders(string email) => await client.FetchProviders(email) is { } ids
        ? new SignInMethods([.. ids], isWithheld: false)
        : new SignInMethods([], isWithheld: true);

    public Task SendPasswordResetEmail(string email) => client.SendPasswordReset(email);

    public void SignOut() => Become(null);

    // A call that was under way at sign-out must neither bring its user back nor sign the next one out.
    internal void Save(RestIdentityUser user)
    {
        if (user == Current)
            stored.Write(user.SignIn);
    }

    internal void Drop(RestIdentityUser user)
    {
        if (user == Current)
            SignOut();
    }

    async Task<IIdentityUser> Enter(Task<JObject> reply)
    {
        var user = new RestIdentityUser(this, client, await StoredSignIn.Complete(client, await reply));
        Become(user);
        return user;
    }

    void Become(RestIdentityUser? user)
    {
        if (user == Current)
            return;
        current = user;
        stored.Write(user?.SignIn);
        MainThread.Post(() => Guarded.Raise(StateChanged));
    }
}
