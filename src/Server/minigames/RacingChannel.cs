namespace Glimmerock.Server;

/// <summary>
/// A match's topic. Leaving one is never answered with a close, which a client would take for the end of its room.
/// </summary>
sealed class RacingChannel(Matches matches, Sanctions sanctions)
{
    const int MaxMessageLength = 12_000;

    public void Handle(Connection connection, Frame frame)
    {
        if (frame.Event == Frame.Leave)
        {
            if (matches.Find(frame.Topic) is { } left)
                Leave(left, connection);
            connection.Send(frame.Ok());
            return;
        }

        var match = matches.Find(frame.Topic) ?? throw Refusal.NotFound();
        switch (frame.Event)
        {
            case Frame.Join:
                sanctions.RequireActive(connection.UserId);
                match.Join(connection, frame.Ok());
                break;
            case "accelerate" or "stop" or "turn_left" or "turn_right":
                match.Drive(connection, frame.Event);
                break;
            case "user_finish":
                var time = frame.Payload.Int("time");
                match.Finish(connection, time >= 0 ? time : throw Refusal.Invalid("invalid_time"));
                break;
            case "custom_msg":
                match.Say(connection, frame.Payload.Text("actionType"), frame.Payload.Text("message", MaxMessageLength));
                break;
            case "play_again":
                matches.PlayAgain(match, connection);
                break;
            default:
                throw Refusal.Invalid("unknown_event");
        }
    }

    /// <summary>Takes the socket out of the matches that it has joined, which costs the same however many there are.</summary>
    public void LeaveAll(Connection connection)
    {
        foreach (var topic in connection.Topics)
        {
            if (topic.StartsWith(Match.TopicPrefix, StringComparison.Ordinal) && matches.Find(topic) is { } match)
                Leave(match, connection);
        }
    }

    void Leave(Match match, Connection connection)
    {
        match.Leave(connection);
        matches.Tidy(match);
    }
}
