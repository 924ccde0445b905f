namespace Glimmerock.Multiuser;

/// <summary>A server's answer, which may be an error.</summary>
public abstract class AbstractServerIncomingTrama(int state) : AbstractIncomingTrama(state)
{
    public string? ErrorCode { get; set; }
    public string? ErrorMessage { get; set; }
}

public sealed class IncomingConnectServer(int state) : AbstractServerIncomingTrama(state)
{
    public override string TramaID => IDTramas.CONNECT_SERVER;
}

public sealed class IncomingUserLogin(int state, UserInformation? userInformation = null) : AbstractServerIncomingTrama(state)
{
    public override string TramaID => IDTramas.USER_LOGIN;

    public UserInformation? UserInformation { get; } = userInformation;
}
