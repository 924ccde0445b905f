/*
 * Sends account changes along two paths. Password checks, email changes and deletion go to the
 * backend under the user's own address, and their outcome is the returned task's value. Password
 * updates go to the identity service, are started without being awaited, and report through
 * OnPasswordUpdated. Both paths turn exceptions into a log line and a failure value, so callers
 * need no try of their own.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Glimmerock.BurguerMenu.Infractructure;

/// <summary>The calls behind the account settings. None of them fails: a failure is logged, and answers false.</summary>
public static class BurguerMenuWebClient
{
    /// <summary>Whether the identity service took the new password.</summary>
    public static event Action<bool>? OnPasswordUpdated;

    /// <summary>
    /// Looked up anew at each use, as is the user below, so an address carries the id of whoever is
    /// the user at the time of the call.
    /// </summary>
    static IWebHeadersBuilder Headers => Injection.Require<IWebHeadersBuilder>();
    static UserInformation User => Injection.Require<IGameData>().GetUserInformation();
    static string UserUrl => $"{Constants.UsersEndpoint}/{User.UserId}";

    public static async Task<bool> CheckPassword(string currentPassword)
    {
        try
        {
            var reply = await Headers.PostAsync(UserUrl + "/validate-password", new JObject { ["password"] = currentPassword });
            Log.Info("Password validation Response " + reply.text);
            // Only a JSON boolean counts as a verdict. A reply of {"valid": "true"} holds a
            // string, so it throws like a missing field does, and the catch below answers false.
            return reply.json?["valid"] is JValue { Value: bool isValid }
                ? isValid
                : throw new JsonException("There is no verdict.");
        }
        catch (Exception)
        {
            // False therefore means either a refused password or a failed request, and the caller
            // cannot tell which.
            Log.Error("Password may be wrong or request could have failed");
            return false;
        }
    }

    /// <summary>Has the backend mail a confirmation link to the new address.</summary>
    public static async Task<bool> RequestChangeEmailAsync(string newEmail) => await RequestChangeEmail(newEmail) is null;

    /// <summary>As <see cref="RequestChangeEmailAsync"/>; gives what went wrong, or null when the mail went out.</summary>
    public static async Task<string?> RequestChangeEmail(string newEmail)
    {
        try
        {
            // The reply's content is not looked at: a call that ends without an exception counts
            // as sent.
            await Headers.PostAsync(UserUrl + "/email-change-request", new JObject { ["email"] = newEmail });
            return null;
        }
        catch (Exception failure)
        {
            Log.Error("Unable to send change email: " + failure.Message);
            return failure.Message;
        }
    }

    /// <summary>With the one-time code of the mailed link, which proves that the player reads the new address's mail.</summary>
    public static Task<bool> ConfirmEmailChangeAsync(string code) => Succeeds(
        () => Headers.PostAsync(UserUrl + "/confirm-email-change", new JObject { ["code"] = code }),
        "Unable to confirm change email: ", "Confirm email change response ");

    public static Task<bool> DeleteAccount() => Succeeds(
        () => Headers.DeleteAsync(UserUrl), "Unable to delete account: ", "Delete user account response: ");

    /// <summary>
    /// Signs in again with the current password first. The outcome comes through <see cref="OnPasswordUpdated"/>.
    /// </summary>
    public static void UpdatePassword(string currentPassword, string newPassword)
    {
        // With nobody signed in, nothing starts and OnPasswordUpdated is not raised, so a caller
        // should not count on an answer.
        if (Identity.Service.CurrentUser is { } user)
            ReauthenticateAndUpdate(user, Credential.Email(User.Email ?? "", currentPassword), newPassword).Forget();
    }

    /// <summary>
    /// Skips the renewed sign-in and goes straight to the update, so no current password is needed;
    /// the outcome comes through the same event.
    /// </summary>
    public static void UpdatePassNoRelogin(string newPassword)
    {
        if (Identity.Service.CurrentUser is { } user)
            Update(user, newPassword).Forget();
    }

    /// <summary>
    /// Takes the call as a delegate so that finding the headers and building the address also run
    /// inside the try, and an exception there is logged and answers false as well.
    /// </summary>
    static async Task<bool> Succeeds(Func<Task<RequestInfo>> call, string failureLine, string? successLine = null)
    {
        try
        {
            var reply = await call();
            if (successLine is not null)
                Log.Info(successLine + reply.text);
            return true;
        }
        catch (Exception failure)
        {
            Log.Error(failureLine + failure.Message);
            return false;
        }
    }

    static async Task ReauthenticateAndUpdate(IIdentityUser user, Credential credential, string newPassword)
    {
        // Update raises the event itself, so only a refused sign-in raises it here. Raising it
        // after both branches would report one attempt twice.
        if (await IdentityAccepts("ReauthenticateAsync", () => user.Reauthenticate(credential),
            "User reauthenticated successfully."))
            await Update(user, newPassword);
        else
            Guarded.Raise(OnPasswordUpdated, false);
    }

    static async Task Update(IIdentityUser user, string newPassword)
    {
        var isUpdated =
            await IdentityAccepts("UpdatePasswordAsync", () => user.UpdatePassword(newPassword),
                "Password updated successfully.");
        Guarded.Raise(OnPasswordUpdated, isUpdated);
    }

    /// <summary>
    /// Turns an identity call into a plain yes or no, so that the callers above can choose their
    /// next step without catching anything.
    /// </summary>
    static async Task<bool> IdentityAccepts(string operation, Func<Task> call, string successLine)
    {
        try
        {
            await call();
            Log.Info(successLine);
            return true;
        }
        catch (Exception failure)
        {
            // A cancelled task throws TaskCanceledException, which is an
            // OperationCanceledException, so it is logged as "UpdatePasswordAsync was canceled."
            // and still answers false.
            Log.Error(failure is OperationCanceledException
                ? $"{operation} was canceled."
                : $"{operation} encountered an error: {failure.Message}");
            return false;
        }
    }
}
