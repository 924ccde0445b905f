namespace Glimmerock.Signin.Earlier.Accounts;

/// <summary>Whether the address typed during sign-in has an account.</summary>
public sealed class MailVerification(IAuthWebService webService, IAuthStateManager stateManager)
{
    public IObservable<bool> ExecuteValidEmail() => webService.EmailExist(stateManager.Email);
}

/// <summary>Whether a user with an address is signed in.</summary>
public sealed class CheckCookieCredentials
{
    public bool Execute() => Identity.Service.CurrentUser is { Email.Length: > 0, Uid.Length: > 0 };
}
