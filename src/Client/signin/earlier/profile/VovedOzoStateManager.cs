/*
 * Holds the profile answers as members of one JSON object, stored as text under a single key. Each
 * read parses that text again and each write parses, changes and stores it whole, so there is no
 * cached state to keep in step.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Signin.Earlier.Profile;

/// <summary>The profile being entered. Setting nothing leaves an answer as it was.</summary>
public interface IVovedOzoStateManager
{
    void Clear();

    Maybe<string> FirstName { get; set; }
    Maybe<string> LastName { get; set; }
    Maybe<string> Gender { get; set; }
    Maybe<DateTime> BirthDate { get; set; }
    Maybe<string> UserName { get; set; }
}

/// <summary>Keeps the answers in the stored sign-in state, which is their only copy.</summary>
public sealed class VovedOzoStateManager(ILocalUserInfo localUserInfo) : IVovedOzoStateManager
{
    const string Key = "vovedOzoState";

    public Maybe<string> FirstName { get => Read("first_name"); set => Write("first_name", value); }
    public Maybe<string> LastName { get => Read("last_name"); set => Write("last_name", value); }
    public Maybe<string> Gender { get => Read("gender"); set => Write("gender", value); }
    public Maybe<string> UserName { get => Read("username"); set => Write("username", value); }

    public Maybe<DateTime> BirthDate
    {
        // A missing birthday or zero ticks reads as no answer. 1 January 2000 is stored as
        // 630822816000000000 and comes back as the same date, with an unspecified kind.
        get => (long?)Load()["birthday"] is > 0 and var ticks ? new Maybe<DateTime>(new DateTime(ticks)) : default;
        set => Write("birthday", value.Select(static date => date.Ticks));
    }

    public void Clear() => localUserInfo[Key] = "{}";

    /// <summary>
    /// Text that does not parse as an object counts as an empty profile, so the first write needs
    /// no setup.
    /// </summary>
    JObject Load() => Json.TryParseObject(localUserInfo[Key]) ?? [];

    Maybe<string> Read(string member) => Load().ReadText(member);

    void Write<T>(string member, Maybe<T> answer) where T : notnull
    {
        var json = Load();
        // Runs only when there is a value; an empty answer stores the object back with its members
        // unchanged.
        answer.Do(value => json[member] = JToken.FromObject(value));
        localUserInfo[Key] = json.ToString();
    }
}
