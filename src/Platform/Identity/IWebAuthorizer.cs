namespace Glimmerock.Platform;

/// <summary>Shows a provider's sign-in page.</summary>
public interface IWebAuthorizer
{
    /// <summary>The provider's ID token. Closing the page cancels the task.</summary>
    Task<string> Authorize(string providerId);
}
