using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Glimmerock.BurguerMenu.Infractructure;

/// <summary>The calls behind the account settings. None of them fails: a failure is logged, and answers false.</summary>
public static class BurguerMenuWebClient
{
    /// <summary>Whether the identity service took the new password.</summary>
    public static event Action<bool>? OnPasswordUpdated;

    static IWebHeadersBuilder Headers => Injection.Require<IWebHeadersBuilder>();
    static UserInformation User => Injection.Require<IGameData>().GetUserInformation();
    static string UserUrl => $"{Constants.UsersEndpoint}/{User.UserId}";

    /// <returns>Null when the world could not be asked, or gave no plain answer: which is not a wrong password.</returns>
    public static async Task<bool?> CheckPassword(string currentPassword)
    {
        try
        {
            var reply = await Headers.PostAsync(UserUrl + "/validate-password", new JObject { ["password"] = currentPassword });
            Log.Info("Password validation Response " + reply.text);
            return reply.json?["valid"] is JValue { Value: bool isValid }
                ? isValid
                : throw new JsonException("There is no verdict.");
        }
        catch (Exception)
        {
            Log.Error("Password may be wrong or request could have failed");
            return null;
        }
    }

    /// <summary>Has the backend mail a confirmation link to the new address.</summary>
    public static async Task<bool> RequestChangeEmailAsync(string newEmail) => await RequestChangeEmail(newEmail) is null;

    /// <summary>As <see cref="RequestChangeEmailAsync"/>; gives what went wrong, or null when the mail went out.</summary>
    public static async Task<string?> RequestChangeEmail(string newEmail)
    {
        try
        {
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

    public static async Task<bool> DeleteAccount() => await Delete() is null;

    /// <summary>As <see cref="DeleteAccount"/>; gives what went wrong, or null once the account is gone.</summary>
    public static async Task<string?> Delete()
    {
        try
        {
            var reply = await Headers.DeleteAsync(UserUrl);
            Log.Info("Delete user account response: " + reply.text);
            return null;
        }
        catch (Exception failure)
        {
            Log.Error("Unable to delete account: " + failure.Message);
            return failure.Message;
        }
    }

    /// <summary>
    /// Signs in again with the current password first. The outcome comes through <see cref="OnPasswordUpdated"/>.
    /// </summary>
    public static void UpdatePassword(string currentPassword, string newPassword)
    {
        if (Identity.Service.CurrentUser is { } user)
            ReauthenticateAndUpdate(user, Credential.Email(User.Email ?? "", currentPassword), newPassword).Forget();
    }

    /// <summary>
    /// Whether a failure is the world's or the identity service's refusal of a change that needs a sign-in of the last few
    /// minutes: the player then signs in again, and the change is tried once more.
    /// </summary>
    public static bool IsSignInTooOld(string? failure) =>
        failure?.Contains("CREDENTIAL_TOO_OLD_LOGIN_AGAIN", StringComparison.Ordinal) == true;

    /// <summary>Signs in again within the session, for a change that needs a recent sign-in. False when refused.</summary>
    public static async Task<bool> Reauthenticate(Credential credential) => Identity.Service.CurrentUser is { } user
        && await IdentityAccepts("ReauthenticateAsync", () => user.Reauthenticate(credential),
            "User reauthenticated successfully.");

    public static void UpdatePassNoRelogin(string newPassword)
    {
        if (Identity.Service.CurrentUser is { } user)
            Update(user, newPassword).Forget();
    }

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
            Log.Error(failure is OperationCanceledException
                ? $"{operation} was canceled."
                : $"{operation} encountered an error: {failure.Message}");
            return false;
        }
    }
}
