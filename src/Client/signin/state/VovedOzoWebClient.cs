/*
 * Talks to the backend about the signed-in user's profile: reads it, updates it and checks whether
 * a user name is free. Requests about the user go to an address ending in the uid, which UserUrl
 * looks up anew each time. Work is wrapped in Deferred.Run, and callers get observables.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Signin.State;

public interface IVovedOzoWebClient
{
    IObservable<List<string>> GetGendersOptions();

    IObservable<RequestInfo> GetUserData();

    /// <summary>Sends the answers that are present and not empty.</summary>
    IObservable<Unit> UpdateUserData(Maybe<string> firstName, Maybe<string> lastName, Maybe<DateTime> birthDate = default,
        Maybe<string> gender = default, Maybe<string> userName = default);

    IObservable<bool> IsAvailableUserName(string userName);
}

/// <summary>The backend client of the about-you pages.</summary>
public sealed class VovedOzoWebClient(GetFirebaseUid getFirebaseUid, IWebHeadersBuilder headers) : IVovedOzoWebClient
{
    /// <summary>
    /// The list is fixed and no request is made. UpdateUserData depends on the wording of the first
    /// option, so the two must change together.
    /// </summary>
    public IObservable<List<string>> GetGendersOptions()
    {
        Log.Info("Ask For Gender Options");
        return Observable.Return<List<string>>(["Prefer not to say", "Male", "Female", "Other"]);
    }

    /// <summary>
    /// The address is awaited before the token and the request; with nobody signed in, the uid
    /// lookup fails and nothing is sent.
    /// </summary>
    public IObservable<RequestInfo> GetUserData() =>
        Deferred.Run<RequestInfo>(async () => await WebClient.Get(await UserUrl(), bits: true, await headers.BearerToken));

    public IObservable<Unit> UpdateUserData(Maybe<string> firstName, Maybe<string> lastName, Maybe<DateTime> birthDate = default,
        Maybe<string> gender = default, Maybe<string> userName = default)
    {
        var user = new JObject();
        firstName.NoEmpty().SetOnField(user, "first_name");
        lastName.NoEmpty().SetOnField(user, "last_name");
        birthDate.ToISO().SetOnField(user, "birthday");
        // Lower-casing comes first, or the comparison would miss the option as it is displayed:
        // "Prefer not to say" becomes "pnts", and "Female" becomes "female".
        gender.NoEmpty().ToLower().Select(static name => name == "prefer not to say" ? "pnts" : name).SetOnField(user, "gender");
        userName.NoEmpty().SetOnField(user, "username");
        // These two go out with every update, even when all the answers are absent.
        user["email_confirmation"] = "confirmed";
        user["terms_accepted"] = "true";

        // The fields are nested under "user", and the reply is dropped, so callers learn only that
        // the call ended or failed.
        return Deferred.Run<RequestInfo>(async () => await headers.PutAsync(await UserUrl(), new JObject { ["user"] = user }))
            .Select(static _ => Unit.Default);
    }

    /// <summary>
    /// Both answers count: a name that is allowed but already exists gives false, and so does one
    /// that is free but not allowed.
    /// </summary>
    public IObservable<bool> IsAvailableUserName(string userName) =>
        Deferred.Run(() => headers.PostAsync(Constants.UsernameValidationEndpoint, new JObject { ["username"] = userName }))
            .Select(static reply => reply.json.RequiredBool("allowed") && !reply.json.RequiredBool("exists"));

    async Task<string> UserUrl() => $"{Constants.UsersEndpoint}/{await getFirebaseUid.Execute()}";
}
