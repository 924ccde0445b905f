namespace Glimmerock.Server;

/// <summary>How a client reaches a world: its host:port, and the SHA-256 of its certificate in hexadecimal.</summary>
public sealed record WorldAddress(string Host, string Fingerprint);
