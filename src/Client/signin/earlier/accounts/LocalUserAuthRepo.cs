/*
 * Keeps a user's id and name as one JSON string under a single key, so a save replaces both and
 * only the last user saved is remembered. Reading gives null when the stored text deserializes to
 * null.
 */
using Newtonsoft.Json;

namespace Glimmerock.Signin.Earlier.Accounts;

public interface IUserAuthRepo
{
    void SaveUserAuthInfo(string userId, string displayName);

    (string UserId, string DisplayName)? GetUserAuthInfo();
}

/// <summary>Remembers a user's id and name on the device.</summary>
public sealed class LocalUserAuthRepo(ILocalStorage localStorage) : IUserAuthRepo
{
    const string authInfoKey = "authInfoKey";

    public void SaveUserAuthInfo(string userId, string displayName) =>
        localStorage.SetString(authInfoKey, JsonConvert.SerializeObject(new UserAuthDTO(userId, displayName)));

    public (string UserId, string DisplayName)? GetUserAuthInfo() =>
        JsonConvert.DeserializeObject<UserAuthDTO>(localStorage.GetString(authInfoKey)) is { } stored
            ? (stored.userId, stored.displayName)
            : null;

    /// <summary>
    /// The property names are the keys in the stored JSON, so renaming one loses the values already
    /// saved.
    /// </summary>
    sealed record UserAuthDTO(string userId, string displayName);
}
