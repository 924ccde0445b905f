namespace Glimmerock.Social.Chat;

/// <summary>A line that the world did not hand back before the connection was lost.</summary>
/// <param name="MayHaveGone">
/// It was handed to an open connection, so the world may have it yet: one that stops whole reads it when it goes on.
/// Otherwise it never left the game.
/// </param>
public sealed record UnsentLine(string Text, bool MayHaveGone)
{
    /// <summary>What the line is shown after.</summary>
    public string LabelKey => MayHaveGone ? LangKeys.CHAT_MAYBE_NOT_SENT : LangKeys.CHAT_NOT_SENT;
}
