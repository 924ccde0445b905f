/*
 * Offers the identity service's e-mail calls as observables. Sign-in and sign-up move to the main
 * thread, send an analytics event, log, and then continue into the lookup of the UserAuthInfo; the
 * two password calls share Logged instead.
 */
namespace Glimmerock.Signin.Earlier.Accounts;

/// <summary>Both requests start when called; what follows them runs only for a subscriber.</summary>
public interface ISignWithEmail
{
    IObservable<UserAuthInfo> SignInUser(string email, string password);

    IObservable<UserAuthInfo> SignUpUser(string user, string password);
}

public interface IUserPassword
{
    IObservable<Unit> ResetPassword(string email);

    IObservable<Unit> UpdatePassword(string newPassword);
}

/// <summary>The identity service's e-mail accounts, as observables.</summary>
public sealed class SignWithEmail : ISignWithEmail, IUserPassword
{
    /// <summary>
    /// Looked up at each use, so the service has to be registered by the first sign-in, not when
    /// this object is created.
    /// </summary>
    static IAnalyticsService Analytics => Injection.Require<IAnalyticsService>();

    /// <summary>
    /// The analytics event is sent inside SelectMany, so a second subscription to the same result
    /// would send it again. A failure reaches the subscriber without being logged here.
    /// </summary>
    public IObservable<UserAuthInfo> SignInUser(string email, string password) =>
        Identity.Service.SignIn(Credential.Email(email, password)).DeliverOnMainThread().SelectMany(user =>
        {
            Analytics.SendLoginEvent();
            Log.Info($"Firebase user signed in successfully: {user.DisplayName} ({user.Uid})");
            return UserAuthInfo.Of(user).DeliverOnMainThread();
        });

    /// <summary>
    /// Do stands after SelectMany, so it logs a failed UserAuthInfo lookup as well as a failed
    /// creation. It only observes: the subscriber still receives the error.
    /// </summary>
    public IObservable<UserAuthInfo> SignUpUser(string user, string password) =>
        Identity.Service.CreateUser(user, password).DeliverOnMainThread().SelectMany(created =>
        {
            Analytics.SendSignUpEvent("email");
            Log.Info($"Firebase user created successfully: {created.DisplayName} ({created.Uid})");
            return UserAuthInfo.Of(created).DeliverOnMainThread();
        }).Do(static _ => { }, static failure => Log.Error($"User Creation Exception: {failure.Message}"));

    public IObservable<Unit> ResetPassword(string email)
    {
        Log.Info($"Email {email}");
        return Logged(() => Identity.Service.SendPasswordResetEmail(email),
            "Password reset email sent successfully.", "SendPasswordResetEmailAsync");
    }

    public IObservable<Unit> UpdatePassword(string newPassword) =>
        Logged(() => Identity.RequireUser().UpdatePassword(newPassword), "Password updated successfully.", "UpdatePasswordAsync");

    /// <summary>
    /// The success or error line is written for each subscriber, and the error is passed on after
    /// it.
    /// </summary>
    static IObservable<Unit> Logged(Func<Task> request, string success, string name) => Deferred.Start(request)
        .Do(_ => Log.Info(success), failure => Log.Error($"{name} encountered an error: {failure.Message}"));
}
