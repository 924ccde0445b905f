namespace Glimmerock.Server;

/// <summary>
/// Public and private messages. Who wrote one comes from the socket, whatever name it carries; nothing is stored.
/// </summary>
sealed class Chat(Users users, Connections connections)
{
    const int MaxLength = 144;
    const int MaxColourLength = 32;

    /// <summary>The sender gets it too: a client shows its own line only when it comes back.</summary>
    public static void Say(Room room, Member sender, Fields message) => room.Broadcast("message", new
    {
        content = message.Text("content", MaxLength),
        username = sender.User.Username,
        usernameColor = message.OptionalText("usernameColor", MaxColourLength) ?? "#000000",
        firebase_uid = sender.User.Uid,
    });

    /// <summary>"username" is the recipient's here; clients tell the direction by it.</summary>
    public void Whisper(Member sender, Fields message)
    {
        var recipient = users.Get(message.Int("user_id"));
        var payload = new
        {
            content = message.Text("content", MaxLength),
            username = recipient.Username,
            user_id = recipient.Id,
            firebase_uid = sender.User.Uid,
        };
        connections.Push(recipient.Id, "private_msg", payload);
        if (recipient.Id != sender.User.Id)
            connections.Push(sender.User.Id, "private_msg", payload);
    }
}
