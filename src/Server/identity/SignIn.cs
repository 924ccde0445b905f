namespace Glimmerock.Server;

/// <summary>How and when a session began. Its tokens carry this from one refresh to the next.</summary>
sealed record SignIn(string Provider, DateTimeOffset At)
{
    public const string Anonymous = "anonymous";
    public const string Password = "password";
}
