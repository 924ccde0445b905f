namespace Glimmerock.Net.Http;

/// <summary>The HTTP verbs that the client uses.</summary>
public enum WebMethod
{
    Get,
    Post,
    Put,
    Delete,
}
