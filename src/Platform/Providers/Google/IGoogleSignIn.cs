namespace Glimmerock.Platform;

/// <summary>Google Sign-In.</summary>
public interface IGoogleSignIn
{
    /// <summary>Must be set before <see cref="SignIn"/>, and cannot be changed once that has run.</summary>
    GoogleSignInConfiguration? Configuration { get; set; }

    /// <summary>Asks the player for an account. Closing the chooser cancels the task.</summary>
    Task<GoogleAccount> SignIn();

    void SignOut();
}

/// <summary>What the game asks Google for.</summary>
public sealed record GoogleSignInConfiguration(string WebClientId, bool RequestEmail = true, bool RequestIdToken = true);

/// <summary>The account that the player picked.</summary>
public sealed class GoogleAccount
{
    public required string DisplayName { get; init; }
    public string? Email { get; init; }
    public string? IdToken { get; init; }
}
