/*
 * Turns an authenticated identity into a loaded backend user. FetchAndCacheZovirirUserInfo is the
 * centre: it clears the local state, fetches or creates the user, stores the token, caches the
 * reply's fields and then runs the initial load. IsUserLoggedIn enters it from a stored sign-in,
 * HubEmailSignIn after a new one. The tracking calls are separate and report true even when their
 * post fails.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Signin.Earlier.Hub;

/// <summary>The session hub's way from an identity to its backend user, for the earlier sign-in flows.</summary>
public static class HubBackendUser
{
    /// <summary>
    /// FetchOrCreate compares this with the start of an exception's message, so it must match the
    /// web client's text exactly, both spaces included. If it did not, a missing user would give
    /// null instead of being created.
    /// </summary>
    const string NoSuchUser = "HTTP error \"Not Found\"  HTTP/1.1 404 Not Found Server";

    static string PlatformName =>
        OperatingSystem.IsIOS() ? "ios" : OperatingSystem.IsAndroid() ? "android" : OperatingSystem.IsBrowser()
            ? "web"
            : "unknown";

    extension(TavixUtils)
    {
        /// <summary>A fresh token when the stored sign-in could be resumed and its user loaded.</summary>
        public static Task<string?> IsUserLoggedIn() => LoginToken.Resume(async user =>
        {
            var token = await user.GetToken(forceRefresh: true);
            return await TavixUtils.FetchAndCacheZovirirUserInfo(user, token) ? token : null;
        });

        public static async Task<bool> CreateZovirirUser(IIdentityUser user, string token)
        {
            var body = new JObject { ["email"] = user.Email, ["firebase_uid"] = user.Uid, ["registration_type"] = "email" };
            try
            {
                var reply = await WebClient.Post(
                    Constants.CreateEmailURL, new JObject { ["user"] = body }, bits: true, ("Authorization", $"Bearer {token}"));
                // Success means that the reply repeats a non-empty e-mail; an exception from the
                // request or from reading the reply gives false.
                return !string.IsNullOrEmpty(reply.json.RequiredObject("data").ReadText("email"));
            }
            catch (Exception)
            {
                return false;
            }
        }

        /// <summary>Replaces all the stored sign-in state with this user's, creating the backend user if need be.</summary>
        public static async Task<bool> FetchAndCacheZovirirUserInfo(IIdentityUser user, string token)
        {
            // Clearing comes before the fetch, so even when the result is false the previous
            // user's state is gone.
            Injection.Require<ILocalUserInfo>().Clear();
            Injection.Require<IVovedOzoStateManager>().Clear();
            if (await FetchOrCreate(user, token) is not { } reply)
                return false;

            // Reached only with a user reply, so a failed fetch stores no token.
            LoginToken.Stored = token;
            Cache(reply.json.RequiredObject("data"));
            return await TavixUtils.GetInitialAvatarEndpoints();
        }

        public static Task<bool> GetInitialAvatarEndpoints()
        {
            var load = new PostLoginLoad(
                Injection.Require<IGameData>(), Injection.Require<IAvatarEndpoints>(), Injection.Require<IRoomListEndpoints>());
            // Tracking is started and not awaited, so it cannot hold up or fail the load. As a
            // step of its own, it reads load.Player only when Run calls it.
            Task StartLoginTracking()
            {
                TavixUtils.LoginTracking(load.Player).Forget();
                return Task.CompletedTask;
            }

            return PostLoginLoad.Run(load.UserRecord, StartLoginTracking, load.Catalogue, load.Look, load.Inventory, load.House,
                load.Session, load.BlockedUsers, load.Status);
        }

        public static Task<bool> LoginTracking(UserInformation user) => Track(
            $"{Constants.UsersEndpoint}/{user.UserId}/login-tracking",
            new() { ["login"] = new JObject { ["platform"] = PlatformName } });

        public static Task<bool> SessionTracking(UserInformation user) =>
            Track(Constants.SessionsEndpoint, new() { ["user_session"] = new JObject { ["user_id"] = user.UserId } });
    }

    /// <summary>
    /// Gives null when the user can be neither fetched nor created.
    /// </summary>
    static async Task<RequestInfo?> FetchOrCreate(IIdentityUser user, string token)
    {
        var webClient = Injection.Require<IVovedOzoWebClient>();
        try
        {
            return await webClient.GetUserData();
        }
        catch (Exception failure)
        {
            // Only the "not found" failure falls through to creation; any other gives null and
            // leaves the identity signed in.
            if (!failure.Message.StartsWith(NoSuchUser, StringComparison.Ordinal))
                return null;
        }

        // This second fetch stands outside the try, so its failure goes to the caller.
        if (await TavixUtils.CreateZovirirUser(user, token))
            return await webClient.GetUserData();
        // An identity whose backend user could not be created is not left signed in.
        Identity.Service.SignOut();
        return null;
    }

    static void Cache(JObject data)
    {
        // Only an explicit true switches customization off: false, null or a missing field all
        // leave it on.
        Injection.Require<IGameData>().GetUserInformation().Do_avatar_customization = (bool?)data["custom_avatar"] != true;
        Injection.Require<ILocalUserInfo>()[AreTermsAccepted.Key] = data.ReadText("terms_accepted") ?? "";

        var profile = Injection.Require<IVovedOzoStateManager>();
        profile.FirstName = data.ReadText("first_name");
        profile.LastName = data.ReadText("last_name");
        profile.Gender = data.ReadText("gender");
        profile.UserName = data.ReadText("username");
        // The date as written, or it would slip a day west of Greenwich.
        profile.BirthDate = data.ReadText("birthday").ToMaybeString()
            .Select(static text => DateTimeOffset.Parse(text, CultureInfo.InvariantCulture).DateTime);
        // Without a language in the reply the current one stays.
        data.ReadText("language").ToMaybeString().Do(static code => Injection.Require<ILanguage>().SetCurrentLanguage(code));
    }

    static async Task<bool> Track(string url, JObject body)
    {
        var bearer = await Injection.Require<IWebHeadersBuilder>().BearerToken;
        // Catch replaces a failure with an empty sequence, and DefaultIfEmpty then supplies one
        // element, because awaiting an empty observable throws.
        await WebClient.Post(url, body, bits: false, bearer).Catch(Observable.Empty<RequestInfo>()).DefaultIfEmpty();
        return true;
    }
}
