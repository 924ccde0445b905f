namespace Glimmerock.Signin.State;

/// <summary>What the player typed while signing in.</summary>
public interface IAuthStateManager
{
    string Email { get; set; }

    string Password { get; set; }
}

/// <summary>Keeps the address on the device, and the password in memory only.</summary>
public sealed class AuthStateManager(ILocalStorage localStorage) : IAuthStateManager
{
    const string EmailKey = "stored-email";

    public string Email
    {
        get => localStorage.GetString(EmailKey);
        set => localStorage.SetString(EmailKey, value);
    }

    public string Password { get; set; } = "";
}
