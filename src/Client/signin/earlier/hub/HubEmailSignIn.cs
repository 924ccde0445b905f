/*
 * Signs users in and up by e-mail, and tells which identity providers an address or the current
 * user has. Both sign-in paths get a fresh token and hand it to FetchAndCacheZovirirUserInfo,
 * which loads the backend user. Their result holds either a user and token or an error text, never
 * both. HasProvider and GetProviders share CurrentProviders, which is null when nobody is signed
 * in.
 */
namespace Glimmerock.Signin.Earlier.Hub;

/// <summary>The session hub's e-mail accounts, for the earlier sign-in flows.</summary>
public static class HubEmailSignIn
{
    extension(TavixUtils)
    {
        /// <summary>The ids of the providers that know an address, which the user record keeps too.</summary>
        public static async Task<IReadOnlyList<string>> EmailProviders(string email)
        {
            var providers = await Identity.Service.FetchProviders(email);
            // The record gets its own copy, so later changes to its list do not reach the returned
            // one.
            Injection.Require<IGameData>().GetUserInformation().AuthProviders = [.. providers];
            foreach (var id in providers)
                Log.Info($"---- EmailProviders:{id}");
            return providers;
        }

        public static bool HasProvider(string providerId)
        {
            Log.Info($"---------- HasProvider:{providerId}");
            // Nobody signed in counts as not having the provider. Contains stops at the first
            // match, so the log shows entries only up to that one.
            return CurrentProviders()?.Contains(providerId) ?? false;
        }

        public static List<string>? GetProviders()
        {
            Log.Info("---------- GetProviders:");
            // ToList runs through the whole sequence, so here every entry is logged.
            return CurrentProviders()?.ToList();
        }

        public static async Task<(IIdentityUser? User, string? Token, string? Error)> SignInUser(string email, string password)
        {
            try
            {
                var user = await Identity.Service.SignIn(Credential.Email(email, password));
                var token = await user.GetToken(forceRefresh: true);
                Log.Info($"Firebase user signed in successfully: {user.DisplayName} ({user.Uid})");
                return await TavixUtils.FetchAndCacheZovirirUserInfo(user, token)
                    ? (user, token, null)
                    : (null, null, "Unknown error signing in user.");
            }
            catch (Exception failure)
            {
                Log.Error(failure.Message);
                TooManyAttempts.Check(failure);
                // The caller gets the innermost exception's message, while the log has the outer
                // one. The catch covers the backend load too.
                return (null, null, failure.GetBaseException().Message);
            }
        }

        public static async Task<(IIdentityUser? User, string? Token, string? Error)> SignUpUser(string email, string password)
        {
            IIdentityUser user;
            string token;
            try
            {
                user = await Identity.Service.CreateUser(email, password);
                token = await user.GetToken(forceRefresh: true);
            }
            catch (IdentityException failure)
            {
                // Only an IdentityException becomes an error text; other exceptions go to the
                // caller, unlike in SignInUser, which catches them all.
                return (null, null, failure.Message);
            }
            if (token.Length == 0)
                return (null, null, "Unknown Error Creating Firebase User.");

            // Sent once the identity account exists, so it counts sign-ups whose backend user then
            // fails.
            await Injection.Require<IAnalyticsService>().SendSignUpEvent("email");
            Log.Info($"Firebase user created successfully: {user.DisplayName} ({user.Uid})");
            // The order matters: once the backend user is created, the fetch can find it and need
            // not create it. If creation fails, the fetch is skipped and the local state is not
            // cleared.
            return await TavixUtils.CreateZovirirUser(user, token) && await TavixUtils.FetchAndCacheZovirirUserInfo(user, token)
                ? (user, token, null)
                : (null, null, "Error Signing up user.");
        }
    }

    static IEnumerable<string>? CurrentProviders()
    {
        if (Identity.Service.CurrentUser is null)
            Log.Info("---------- CurrentUser NULL");
        // Select is lazy, so the lines below are logged when a caller enumerates the result, and
        // again each time it does.
        return Identity.Service.CurrentUser?.Providers.Select(static entry =>
        {
            Log.Info($"---------- provider:{entry.ProviderId} uid:{entry.Uid} mail:{entry.Email}");
            return entry.ProviderId;
        });
    }
}
