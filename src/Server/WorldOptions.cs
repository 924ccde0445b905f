using System.Net;

namespace Glimmerock.Server;

/// <summary>Where a world keeps its files and where it listens.</summary>
public sealed record WorldOptions
{
    /// <summary>The game's data folder; the world's own files are in <c>world/</c> below it.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Null keeps the port that this folder used last; 0 takes any free one.</summary>
    public int? Port { get; init; }

    public IPAddress Listen { get; init; } = IPAddress.Loopback;

    /// <summary>Null looks for <c>resources/catalogue</c> beside the executable and above it.</summary>
    public string? CatalogueFolder { get; init; }

    /// <summary>Null reads <c>world/settings.json</c>, if there is one.</summary>
    public WorldSettings? Settings { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Receives unexpected failures, and never a request's content.</summary>
    public TextWriter Log { get; init; } = Console.Error;
}
