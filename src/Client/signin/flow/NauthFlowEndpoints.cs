/*
 * Serves the sign-in scene's backend calls. Creating an email, provider or guest user and
 * converting a guest all go through PostUser, which sends the caller's token and turns a failure
 * into null. The post-login load runs in two stages, with IsStateLoaded keeping the outcome of the
 * first. Only the password reset lets some failures out as exceptions.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Signin.Flow;

/// <summary>Resumes sign-ins, checks nicknames, creates and converts users, and runs the post-login load.</summary>
public sealed class NauthFlowEndpoints(
    IGameData gameData, IWebHeadersBuilder headers, IAvatarEndpoints avatarEndpoints, IRoomListEndpoints roomListEndpoints)
    : IAuthFlowEndpoint
{
    public enum UserNameResult { ALLOWED, EXISTS, NOT_ALLOW, ERROR }

    readonly PostLoginLoad load = new(gameData, avatarEndpoints, roomListEndpoints);

    /// <summary>
    /// Keeps the previous load's result until the first stage of a new one ends.
    /// </summary>
    public bool IsStateLoaded { get; private set; }

    /// <summary>
    /// A resumed user gets a new token, which Renew also stores; null means there was no one to
    /// resume or it failed.
    /// </summary>
    public Task<string?> IsUserLoggedIn() => LoginToken.Resume(async user => await LoginToken.Renew(user));

    public async Task<bool> GetInitialAvatarEndpoints()
    {
        IsStateLoaded = await PostLoginLoad.Run(
            load.UserRecord, load.Catalogue, load.Look, load.Inventory, load.House, load.BlockedUsers, load.Status);
        // The session step runs only after the first stage succeeded. If it fails, the result is
        // false but IsStateLoaded stays true.
        return IsStateLoaded && await PostLoginLoad.Run(load.Session);
    }

    /// <summary>False when the world refuses the address; a world that could not be asked throws.</summary>
    public async Task<bool> SendEmailResetPassword(string email)
    {
        try
        {
            await WebClient.Post(Constants.ResetPasswordEndpoint, new JObject { ["email"] = email });
            return true;
        }
        catch (HttpRequestException refused) when (refused.Message.Contains("HTTP/1.1 4", StringComparison.Ordinal))
        {
            // Only a 4xx status in the message lands here: "HTTP/1.1 404" gives false, while
            // "HTTP/1.1 500" or a lost connection reaches the caller as an exception.
            return false;
        }
    }

    public Task<UserInformation?> CreateZovirirUser(
        string? mail, string userId, string loginToken, ProviderType providerType, string username, string birthday) =>
        PostUser(Constants.CreateEmailURL, loginToken, Registration(mail, userId, providerType, username, birthday));

    public Task<UserInformation?> CreateZovirirGuestUser(string userId, string loginToken) =>
        PostUser(Constants.GuestUser, loginToken, new JObject { ["firebase_uid"] = userId });

    /// <summary>
    /// The guest's id goes into the path as well as the body, and the acceptance of the terms is
    /// sent only on this conversion.
    /// </summary>
    public Task<UserInformation?> LinkZovirirGuestUser(
        string? mail, string userId, string loginToken, ProviderType providerType, string username, string birthday)
    {
        var user = Registration(mail, userId, providerType, username, birthday);
        user["terms_accepted"] = true;
        return PostUser($"{Constants.GuestUser}/{userId}/convert_to_registered_user", loginToken, user);
    }

    public async Task<UserNameResult> IsAvailableUserName(string userName)
    {
        try
        {
            var reply = await headers.PostAsync(Constants.UsernameValidationEndpoint, new JObject { ["username"] = userName });
            // A refused name is NOT_ALLOW whatever "exists" says: allowed false with exists true
            // is still NOT_ALLOW. Only allowed true with exists false gives ALLOWED.
            return (reply.json.RequiredBool("allowed"), reply.json.RequiredBool("exists")) switch
            {
                (false, _) => UserNameResult.NOT_ALLOW,
                (true, true) => UserNameResult.EXISTS,
                (true, false) => UserNameResult.ALLOWED,
            };
        }
        catch (Exception)
        {
            // A failed request or an unreadable reply is reported apart from a refusal, so the
            // caller can tell "unknown" from "taken".
            return UserNameResult.ERROR;
        }
    }

    /// <summary>
    /// The registration type is the enum member's name in lower case, so renaming a member changes
    /// what the backend receives.
    /// </summary>
    static JObject Registration(string? mail, string userId, ProviderType providerType, string username, string birthday) => new()
    {
        ["email"] = mail,
        ["firebase_uid"] = userId,
        ["registration_type"] = providerType.ToString().ToLowerInvariant(),
        ["username"] = username,
        ["birthday"] = birthday,
    };

    /// <summary>
    /// The token comes from the caller rather than from storage, so it must belong to the user
    /// being created or converted.
    /// </summary>
    async Task<UserInformation?> PostUser(string url, string loginToken, JObject user)
    {
        try
        {
            var reply = await WebClient.Post(url, new JObject { ["user"] = user }, bits: true,
                ("Authorization", $"Bearer {loginToken}"));
            return avatarEndpoints.ToUserInformation(reply.json);
        }
        catch (Exception)
        {
            // Covers the conversion of the reply as well as the request, so callers need only test
            // for null.
            return null;
        }
    }
}
