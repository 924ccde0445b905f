namespace Glimmerock.Multiuser;

/// <summary>An outgoing frame of the bus.</summary>
public abstract class AbstractTrama
{
    public abstract string TramaID { get; }

    /// <summary>No frame has a wire form so far.</summary>
    public virtual void Serialize()
    {
    }

    public virtual void Send()
    {
    }
}

/// <summary>Asks to log in.</summary>
public sealed class OutputUserLogin(string mail, string password) : AbstractTrama
{
    public override string TramaID => IDTramas.USER_LOGIN;

    public string Mail { get; } = mail;
    public string Password { get; } = password;
}

public static class IDTramas
{
    public const string CONNECT_SERVER = "ConnectServer";
    public const string USER_LOGIN = "UserLogin";
}
