namespace Glimmerock.ChatView.Core.Domain;

/// <summary>One chat message, public or private.</summary>
public sealed class ChatData(string firebaseUid, string username, Color usernameColor, string message)
{
    /// <summary>The sender of a public message, but the recipient of a private one.</summary>
    public string username = username;

    public Color usernameColor = usernameColor;
    public string message = message;

    /// <summary>Always the sender's.</summary>
    public string firebaseUid = firebaseUid;
}
