namespace Glimmerock.Multiuser;

/// <summary>Where a transport connects to: a database address, a host and port, or both.</summary>
public sealed class ConnectMultiuserParams(string? firebaseUrl, string? ip, int port)
{
    public string? firebaseUrl = firebaseUrl;
    public string? ip = ip;
    public int port = port;

    public ConnectMultiuserParams(string? firebaseUrl = null) : this(firebaseUrl, null, 0)
    {
    }

    public ConnectMultiuserParams(string ip, int port) : this(null, ip, port)
    {
    }
}
