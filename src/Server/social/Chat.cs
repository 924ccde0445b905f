namespace Glimmerock.Server;

/// <summary>
/// Public and private messages. Who wrote one comes from the socket, whatever name it carries; nothing is stored.
/// </summary>
sealed class Chat(Users users, Sanctions sanctions, Blocks blocks, Connections connections)
{
    const int MaxLength = 144;
    const int MaxColourLength = 32;

    /// <summary>The sender gets it too: a client shows its own line only when it comes back.</summary>
    public void Say(Room room, Member sender, Fields message)
    {
        var payload = new
        {
            content = message.Text("content", MaxLength),
            username = sender.User.Username,
            usernameColor = message.OptionalText("usernameColor", MaxColourLength) ?? "#000000",
            firebase_uid = sender.User.Uid,
        };
        var apart = blocks.Around(sender.User.Id, room.Select(member => member.User.Id));
        room.Broadcast("message", payload, member => !apart.Contains(member.User.Id));
    }

    /// <summary>"username" is the recipient's here; clients tell the direction by it.</summary>
    public void Whisper(Member sender, Fields message)
    {
        // A whisper reaches any room, so it asks what a room's chat asks and more.
        sanctions.RequireActive(sender.User.Id);
        var recipient = users.Get(message.Int("user_id"));
        if (blocks.Between(sender.User.Id, recipient.Id))
            throw Refusal.Forbidden("blocked");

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
