namespace Glimmerock.Server;

/// <summary>
/// What one account and one address may make the world store, by kind, won back over an hour. docs/server.md tells why each
/// figure is what it is.
/// </summary>
sealed class Budgets(TimeProvider time)
{
    static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    /// <summary>New accounts: guests, addresses with a password and first sign-ins with a provider.</summary>
    public Budget SignUps { get; } = new(perAccount: null, perAddress: 100, Hour, time);

    public Budget Reports { get; } = new(perAccount: 20, perAddress: 60, Hour, time);

    public Budget FriendRequests { get; } = new(perAccount: 60, perAddress: 180, Hour, time);

    /// <summary>Every mail that a call asks for, besides the limit of each addressee.</summary>
    public Budget Mails { get; } = new(perAccount: 10, perAddress: 30, Hour, time);

    /// <summary>Receipts from the app stores, each of which a made-up one can mark as spent.</summary>
    public Budget Receipts { get; } = new(perAccount: 60, perAddress: 200, Hour, time);

    /// <summary>Writes to the cloud store, which only the operator's code makes, and its guesses.</summary>
    public Budget CloudWrites { get; } = new(perAccount: null, perAddress: 200, Hour, time);
}
