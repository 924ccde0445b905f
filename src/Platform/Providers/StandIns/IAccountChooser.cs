namespace Glimmerock.Platform;

/// <summary>Asks which of the profile's stand-in accounts the player wants to be.</summary>
public interface IAccountChooser
{
    /// <summary>One of the given accounts, a new one, or null when the player cancels.</summary>
    Task<StandInAccount?> Choose(string providerId, IReadOnlyList<StandInAccount> accounts);
}
