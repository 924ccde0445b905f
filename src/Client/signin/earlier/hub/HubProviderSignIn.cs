/*
 * Signs a player in with Apple, Facebook or Google, or links Facebook or Google to the current
 * user, and answers through a callback. The public methods wrap an identity call in a delegate for
 * SignInWithUserAsync, which runs it, loads the backend's user info and reports the user or null.
 * Checked turns that answer into a SignInCheckCallbackData. The older Google route first asks
 * which providers use the address and joins the common path only when none of them stands in the
 * way.
 */
namespace Glimmerock.Signin.Earlier.Hub;

/// <summary>The session hub's outside providers, for the earlier sign-in flows. A callback gets no user on any failure.</summary>
public static class HubProviderSignIn
{
    /// <summary>
    /// Built anew on each read, so the token is the one held when the identity call runs, and a
    /// failure here is caught there.
    /// </summary>
    static Credential FacebookCredential => Credential.Facebook(SignInProviders.Facebook.AccessToken);

    extension(TavixUtils)
    {
        public static void SignInUserApple(IAppleIDCredential appleId, string rawNonce,
            Action<SignInCheckCallbackData> callback) =>
            SignInWithUser(() => Identity.Service.SignIn(AppleData.From(appleId, rawNonce).ToCredential()), Checked(callback));

        public static void SignInUserFacebook(Action<IIdentityUser?> callback) =>
            SignInWithUser(static () => Identity.Service.SignIn(FacebookCredential), callback);

        public static void LinkFacebookProvider(Action<IIdentityUser?> callback) =>
            SignInWithUser(static () => Identity.RequireUser().Link(FacebookCredential), callback);

        public static void SignInUserGoogle(Action<IIdentityUser?> callback, string? idToken) =>
            SignInWithUser(() => Identity.Service.SignIn(Credential.Google(idToken)), callback);

        public static void LinkUserGoogle(Action<IIdentityUser?> callback, string? idToken)
        {
            Log.Info("** LinkUserGoogle credential:");
            SignInWithUser(() => Identity.RequireUser().Link(Credential.Google(idToken)), callback);
        }

        public static void SignInUserGoogle_OLD(Action<SignInCheckCallbackData> callback, string webClientId) =>
            SignInGoogle(callback, webClientId).Forget();

        static async Task SignInGoogle(Action<SignInCheckCallbackData> callback, string webClientId)
        {
            // Only an unset configuration is filled; once one is set, a later webClientId has no
            // effect.
            SignInProviders.Google.Configuration ??= new GoogleSignInConfiguration(webClientId);
            GoogleAccount account;
            IReadOnlyList<string> providers;
            try
            {
                account = await SignInProviders.Google.SignIn();
                providers = await TavixUtils.EmailProviders(account.Email ?? "");
            }
            catch (Exception failure)
            {
                Log.Error($"Error signing in with Google. {failure.Message}");
                callback(new SignInCheckCallbackData());
                return;
            }

            // True means the callback has already been answered, so this branch must return
            // without reaching the sign-in below, which would answer again.
            if (checkIfEmailIsTaken(providers, AuthProvidersFirebase.GOOGLE, callback))
            {
                Log.Info("Email and password for this account already exists, please log in with email and password");
                TavixUtils.Logout();
                return;
            }
            TavixUtils.SignInUserGoogle(Checked(callback), account.IdToken);
        }
    }

    static Action<IIdentityUser?> Checked(Action<SignInCheckCallbackData> callback) =>
        user => callback(new SignInCheckCallbackData { isSuccess = user is not null });

    /// <summary>
    /// An empty list, or one that holds currentProvider, lets the sign-in go on. Otherwise the
    /// first entry is reported: with two other providers A and B, the callback gets A and isSuccess
    /// stays false.
    /// </summary>
    static bool checkIfEmailIsTaken(IReadOnlyList<string> providers, string currentProvider,
        Action<SignInCheckCallbackData> callback)
    {
        Log.Info($"************  checkIfEmailIsTaken COUNT:{providers.Count}");
        if (providers.Count == 0 || providers.Contains(currentProvider))
            return false;
        callback(new SignInCheckCallbackData { providerUsingEmail = providers[0] });
        return true;
    }

    static void SignInWithUser(Func<Task<IIdentityUser>> signIn, Action<IIdentityUser?> callback) =>
        SignInWithUserAsync(signIn, callback).Forget();

    static async Task SignInWithUserAsync(Func<Task<IIdentityUser>> signIn, Action<IIdentityUser?> callback)
    {
        IIdentityUser? loaded = null;
        try
        {
            var user = await signIn();
            Log.Info($"------- Firebase auth completed | User ID:{user.Uid}");
            // An identity sign-in alone is not enough: if the backend's info cannot be fetched,
            // the answer is still null.
            if (await TavixUtils.FetchAndCacheZovirirUserInfo(user, await user.GetToken(forceRefresh: true)))
                loaded = user;
        }
        catch (Exception failure)
        {
            Log.Info($"---------- SignInWithUser 02 Exception:{failure}");
        }
        // Stands outside the try, so an exception from the callback is not taken for a failed
        // sign-in.
        callback(loaded);
    }
}
