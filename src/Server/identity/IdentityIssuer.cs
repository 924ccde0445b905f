namespace Glimmerock.Server;

/// <summary>The issuer that the identity service writes into a project's ID tokens, whose audience is the project.</summary>
static class IdentityIssuer
{
    public static string Of(string project) => $"https://securetoken.google.com/{project}";
}
