using Newtonsoft.Json.Linq;

namespace Glimmerock.Signin.Earlier.Accounts;

public interface IAuthWebService
{
    IObservable<bool> EmailExist(string email);
}

/// <summary>Asks the backend whether an address has an account. A reply that does not say counts as yes.</summary>
public sealed class AuthWebService : IAuthWebService
{
    public IObservable<bool> EmailExist(string email) =>
        WebClient.Post(Constants.EmailExistsURL, new JObject { ["email"] = email })
        .Select(reply => (bool?)(reply.json ?? throw new FormatException("The reply is not a JSON object."))["exists"] ?? true);
}
