/*
 * Stores sign-in texts by key in one JSON object, which is loaded on first use and then kept in
 * memory. A write updates that copy and saves all of it, while the values of secret keys are
 * protected on the way in and unprotected on the way out.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Signin.State;

/// <summary>Keeps the sign-in state as one JSON object, written whole at every change.</summary>
public sealed class LocalUserInfo(ILocalStorage localStorage) : ILocalUserInfo, IDisposable
{
    const string StorageKey = "local-user-info";

    JObject? obj;

    JObject Map => obj ??= Load();

    public string this[string key]
    {
        get
        {
            var stored = Map.ReadText(key) ?? "";
            // An empty text is stored unprotected, and the same test on reading returns it as it
            // is. A value that unprotects to null reads as empty.
            return IsProtected(key, stored) ? Secrets.Protector.Unprotect(stored) ?? "" : stored;
        }

        set
        {
            Map[key] = IsProtected(key, value) ? Secrets.Protector.Protect(value) : value;
            localStorage.SetString(StorageKey, Map.ToString());
        }
    }

    public void Clear()
    {
        obj = null;
        localStorage.SetString(StorageKey, "");
    }

    /// <summary>
    /// Replaces the copy in memory with what storage holds now.
    /// </summary>
    public void Refresh() => obj = Load();

    public IEnumerable<string> GetKeys() => Map.Properties().Select(member => member.Name);

    public void Dispose() => obj = null;

    static bool IsProtected(string key, string value) => value.Length > 0 && LocalUserKeys.Secret.Contains(key);

    /// <summary>
    /// Missing or unparsable storage gives an empty object, so callers needn't handle null.
    /// </summary>
    JObject Load() => Json.TryParseObject(localStorage.GetString(StorageKey) ?? "") ?? [];
}
