namespace Glimmerock.AuthFlow;

/// <summary>How an Apple or Google sign-in of the earlier flow ended.</summary>
public sealed class SignInCheckCallbackData
{
    public bool isSuccess { get; set; }

    /// <summary>The provider that already uses the address, when that is why it failed.</summary>
    public string? providerUsingEmail { get; set; }
}
