namespace Glimmerock.ChatView.View;

/// <summary>The conversation with one partner.</summary>
public sealed class PrivateChat
{
    /// <summary>The log, as rich text.</summary>
    public string Chat { get; set; } = "";

    /// <summary>Empty until the partner has written.</summary>
    public string FirebaseUserId { get; set; } = "";

    public required string Username { get; set; }

    public bool IsChatOpen { get; set; }
}
