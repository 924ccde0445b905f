namespace Glimmerock.Server;

/// <summary>A mail that the world has written, and the link in it.</summary>
public sealed record OutboxMail(DateTimeOffset Sent, string To, string Subject, string Link);
