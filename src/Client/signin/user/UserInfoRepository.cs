/*
 * Saves and reads one user record as JSON text under a single key of the sign-in store, converting
 * between UserInfo and its stored form.
 */
using Newtonsoft.Json;

namespace Glimmerock.Signin.User;

/// <summary>Keeps the cached user record in the stored sign-in state.</summary>
public sealed class UserInfoRepository(ILocalUserInfo localUserInfo)
{
    /// <summary>
    /// This key is listed in LocalUserKeys.Secret, so the store protects the record, which contains
    /// the token.
    /// </summary>
    const string UserInfoKey = LocalUserKeys.CookieUserInfo;

    public IObservable<Unit> SaveInfo(UserInfo userInfo) => Deferred.Run(() =>
    {
        // Log userInfo, not the stored form: UserInfo's text omits the token, whereas the DTO's
        // generated one would print it.
        Log.Info($"try to save info {userInfo}");
        var stored = new UserInfoDTO(userInfo.displayName, userInfo.email, "", userInfo.providerId, userInfo.userId,
            userInfo.token);
        localUserInfo[UserInfoKey] = JsonConvert.SerializeObject(stored, Formatting.Indented);
        Log.Info($"info {userInfo} saved successfully");
        return Task.CompletedTask;
    });

    /// <summary>
    /// A record never saved reads as empty text, which Json.NET turns into null, so there is
    /// nothing to map.
    /// </summary>
    public IObservable<Maybe<UserInfo>> GetInfo() => Deferred.Run(() => Task.FromResult(
        new Maybe<UserInfoDTO>(JsonConvert.DeserializeObject<UserInfoDTO>(localUserInfo[UserInfoKey]))
            .Select(static stored =>
                new UserInfo(stored.displayName, stored.email, stored.providerId, stored.userId, stored.token))));
}
