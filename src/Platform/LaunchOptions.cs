namespace Glimmerock.Platform;

/// <summary>What the command line and the device tell the game as it starts.</summary>
public sealed record LaunchOptions
{
    /// <summary>Where this player's device data is kept. It is created if need be.</summary>
    public required string ProfileFolder { get; init; }

    /// <summary>The world's host and port, without a scheme.</summary>
    public required string WorldAddress { get; init; }

    /// <summary>The SHA-256 hash, in hexadecimal, of the world's own certificate. Empty for one that the system trusts.</summary>
    public string CertificateFingerprint { get; init; } = "";

    /// <summary>The app link that the game was opened with, or empty.</summary>
    public string LaunchLink { get; init; } = "";

    /// <summary>The device's language as a two-letter code.</summary>
    public string SystemLanguage { get; init; } = System.Globalization.CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
}
