namespace Glimmerock.Social.Friends.Presenter;

/// <summary>
/// The world will pass nothing of the player's on to this user, which means that one of the two has blocked the other. The
/// player is not told which: only that the user is not available, and not to try again.
/// </summary>
sealed class UnreachablePlayerException(UserData user, Exception refusal)
    : Exception($"{user.username} takes nothing from this player.", refusal)
{
    public UserData User { get; } = user;

    /// <summary>The world's plain refusal, which it gives for a block; a sanction on the player has a word of its own.</summary>
    public static bool IsBlock(Exception failure) =>
        failure.Message.StartsWith("HTTP error \"Forbidden\"", StringComparison.Ordinal);
}
