namespace Glimmerock.Server;

/// <summary>What an operator can change in <c>world/settings.json</c>.</summary>
public sealed record WorldSettings
{
    /// <summary>Older clients are sent to the update screen.</summary>
    public string MinVersionRequired { get; init; } = "3.9.1";

    /// <summary>The place that players enter after signing in.</summary>
    public int StartRoomId { get; init; } = 27820;

    /// <summary>Time from one gem to the next in public places; 0 for none.</summary>
    public double GemIntervalSeconds { get; init; } = 35;

    public int GemReward { get; init; } = 10;

    /// <summary>A socket that says nothing for this long is dropped. Clients beat every 25 seconds.</summary>
    public double SilenceSeconds { get; init; } = 90;

    /// <summary>
    /// Lets its holder write to the cloud store and list its keys; empty lets nobody. Never the code in the game's own
    /// settings, which every player has.
    /// </summary>
    public string CloudAccessCode { get; init; } = "";

    /// <summary>The cloud store's code in the game's settings, which older notes gave as the example: it lets nobody.</summary>
    internal const string ShippedCloudAccessCode = "SampleAccessWordXyzQp";

    /// <summary>The host:port in mailed links, when players reach the world under another name than it listens on.</summary>
    public string? PublicHost { get; init; }

    /// <summary>The key that identity calls must carry: the one that the game ships with. Empty lets any key through.</summary>
    public string IdentityApiKey { get; init; } = "glimmerock-production";

    /// <summary>The identity project: the audience of ID tokens, and the end of their issuer.</summary>
    public string IdentityProject { get; init; } = "glimmerock-production";

    /// <summary>
    /// A wrong password and an unknown address get one answer, and nobody is told which addresses have accounts.
    /// </summary>
    public bool EmailEnumerationProtection { get; init; }

    /// <summary>
    /// Where the identity service publishes the keys of its ID tokens: an https address or a file. When set, the world
    /// takes its players from the service and issues no tokens of its own.
    /// </summary>
    public string? IdentityKeys { get; init; }

    /// <summary>
    /// host:port of an identity emulator. When set, the world takes its players from it and accepts its unsigned tokens.
    /// </summary>
    public string? IdentityEmulatorHost { get; init; }
}
