namespace Glimmerock.Platform;

/// <summary>Why the native service gave no credential.</summary>
public sealed record AppleError(AppleAuthorizationError Code, string LocalizedDescription, string LocalizedFailureReason);

public enum AppleAuthorizationError
{
    Unknown,
    Canceled,
}
