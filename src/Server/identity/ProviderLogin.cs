namespace Glimmerock.Server;

/// <summary>A provider's account that opens one of ours.</summary>
sealed class ProviderLogin
{
    public required string ProviderId { get; init; }
    public required string RawId { get; init; }
    public required string SecretHash { get; init; }
    public required string Uid { get; init; }
    public string? Email { get; init; }
    public string? DisplayName { get; init; }
}
