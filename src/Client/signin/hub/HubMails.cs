using Newtonsoft.Json.Linq;

namespace Glimmerock.Signin.Hub;

/// <summary>
/// The mails that the session hub has the e-mail functions send. Each says whether the service took it, and never throws: a
/// caller that has nothing to show may leave it.
/// </summary>
public static class HubMails
{
    extension(TavixUtils)
    {
        public static Task<bool> SendEmailResetPassword(string email) =>
            Send(nameof(SendEmailResetPassword),
                () => WebClient.Post(Constants.ResetPasswordEndpoint, Body(email)), noticesThrottling: false);

        public static Task<bool> SendEmailVerification(string email) => Send(nameof(SendEmailVerification),
            () => Injection.Require<IWebHeadersBuilder>().PostAsync(Constants.VerifyEmailEndpoint, Body(email))
                .DeliverOnMainThread(),
            noticesThrottling: true, detail: $": {email}");

        public static Task<bool> LegacyEmailVerification(string email) =>
            Send(nameof(LegacyEmailVerification),
                () => WebClient.Post(Constants.VerifyLegacyEmailEndpoint, Body(email)), noticesThrottling: true);
    }

    static JObject Body(string email) => new() { ["email"] = email };

    static async Task<bool> Send(string name, Func<IObservable<RequestInfo>> request, bool noticesThrottling, string detail = "")
    {
        Log.Info($"---- {name}{detail}");
        try
        {
            await request();
            return true;
        }
        catch (Exception failure)
        {
            Log.Info($"---- {name} Exception: {failure.Message}");
            if (noticesThrottling)
                TooManyAttempts.Check(failure);
            return false;
        }
    }
}
