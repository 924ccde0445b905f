using Newtonsoft.Json.Linq;

namespace Glimmerock.AuthFlow;

/// <summary>The mails that the session hub has the e-mail functions send. Nothing is reported back.</summary>
public static class HubMails
{
    extension(TavixUtils)
    {
        public static void SendEmailResetPassword(string email) =>
            Send(nameof(SendEmailResetPassword),
                () => WebClient.Post(Constants.ResetPasswordEndpoint, Body(email)), noticesThrottling: false);

        public static void SendEmailVerification(string email) => Send(nameof(SendEmailVerification),
            () => Injection.Require<IWebHeadersBuilder>().PostAsync(Constants.VerifyEmailEndpoint, Body(email))
                .DeliverOnMainThread(),
            noticesThrottling: true, detail: $": {email}");

        public static void LegacyEmailVerification(string email) =>
            Send(nameof(LegacyEmailVerification),
                () => WebClient.Post(Constants.VerifyLegacyEmailEndpoint, Body(email)), noticesThrottling: true);
    }

    static JObject Body(string email) => new() { ["email"] = email };

    static void Send(string name, Func<IObservable<RequestInfo>> request, bool noticesThrottling, string detail = "") =>
        SendAsync(name, request, noticesThrottling, detail).Forget();

    static async Task SendAsync(string name, Func<IObservable<RequestInfo>> request, bool noticesThrottling, string detail)
    {
        Log.Info($"---- {name}{detail}");
        try
        {
            await request();
        }
        catch (Exception failure)
        {
            Log.Info($"---- {name} Exception: {failure.Message}");
            if (noticesThrottling)
                TooManyAttempts.Check(failure);
        }
    }
}
