using System.Net.WebSockets;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;
using Microsoft.IdentityModel.JsonWebTokens;

namespace Glimmerock.Server;

/// <summary>
/// Accepts sockets and reads them. A socket's frames are handled one at a time, which keeps each sender's order.
/// </summary>
sealed class SocketEndpoint(
    IBearers bearers, Users users, Connections connections, Channels channels, SocketCaps caps, WhisperPaces whispers,
    TimeProvider time, TextWriter log, CancellationToken stopping)
{
    const int MaxFrameBytes = 16 * 1024;

    // A flood is slowed down here; let through, it would overflow the queues of everyone who shares a room with its sender.
    const int MaxFramesPerSecond = 500;

    // The reason of a reply to an event whose change the disk refused: the world reads on and writes again once it can.
    const string CannotWrite = "cannot_write";

    static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    public void Map(Routes routes) => routes.Raw("GET /socket/websocket", ServeAsync);

    async Task ServeAsync(HttpContext context)
    {
        var token = context.Request.Headers["x-authorization"].ToString();
        var bearer = await bearers.FindAsync(token);
        var user = bearer is null ? null : users.FindByUid(bearer.Account.Uid);
        var isSpoken = context.WebSockets.IsWebSocketRequest && SpeaksVersion(context.Request.Query["vsn"]);
        if (bearer is null || user is null || !isSpoken)
        {
            context.Response.StatusCode = user is null ? StatusCodes.Status401Unauthorized : StatusCodes.Status400BadRequest;
            return;
        }

        // Refused before the socket is made, and the connection closed with the answer, so that a refusal holds nothing.
        using var place = caps.TryTake(user.Id, context.Connection.RemoteIpAddress, out var refusal);
        if (place is null)
        {
            context.Response.StatusCode = refusal;
            context.Response.Headers.Connection = "close";
            if (refusal == StatusCodes.Status503ServiceUnavailable)
                context.Response.Headers.RetryAfter = "60";
            return;
        }

        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        using var stop = stopping.Register(socket.Abort);
        var expires = new DateTimeOffset(DateTime.SpecifyKind(new JsonWebToken(token).ValidTo, DateTimeKind.Utc));
        var connection = new Connection(socket, user.Id, user.Uid, bearer.Session, expires, time);
        place.Connection = connection;
        connections.Add(connection);
        channels.TakeOver(connection);
        var writing = connection.WriteAsync();
        try
        {
            await ReadAsync(socket, connection);
        }
        catch (Exception error) when (Connection.IsLoss(error))
        {
            // Gone without a goodbye, which comes to the same.
        }
        finally
        {
            channels.Disconnect(connection);
            connection.Finish();

            // It stays listed until here, so that a peer that won't take its last frames is still dropped as silent.
            await writing;
            connections.Remove(connection);
            channels.Closed(connection);
        }
    }

    async Task ReadAsync(WebSocket socket, Connection connection)
    {
        var buffer = new byte[MaxFrameBytes];
        var (secondStart, frames) = (time.GetTimestamp(), 0);
        while (true)
        {
            var (length, oversized, bytes) = (0, false, 0L);
            ValueWebSocketReceiveResult piece;
            do
            {
                if (length == buffer.Length)
                    (length, oversized) = (0, true);
                piece = await socket.ReceiveAsync(buffer.AsMemory(length), CancellationToken.None);
                (length, bytes) = (length + piece.Count, bytes + piece.Count);
            }
            while (!piece.EndOfMessage);

            if (piece.MessageType == WebSocketMessageType.Close)
                return;

            // An ended session hears nothing more while its peer answers the close.
            if (connection.IsEnded)
                continue;

            connection.Heard();
            if (Read(buffer.AsSpan(0, oversized ? 0 : length), out var unreadable) is { } frame)
            {
                if (await TakeTurnAsync(connection, Paces.Of(frame), length)
                    && (RecipientOf(frame) is not { } recipient || await WaitAsync(connection, whispers.Take(recipient))))
                {
                    Handle(connection, frame);
                }
            }
            else if (await TakeTurnAsync(connection, Paces.Kind.Unreadable, (int)Math.Min(bytes, int.MaxValue)))
            {
                // Answered in its turn, so that a sender of long frames that can't be read is read no faster than that: one
                // far longer than any frame of the game's weighs all that the world read of it, though it kept only the first.
                connection.Send(unreadable!);
            }

            if (++frames == MaxFramesPerSecond)
            {
                // No longer than the second, though a clock that a test sets went back.
                if (Second - time.GetElapsedTime(secondStart) is { Ticks: > 0 } rest)
                    await Task.Delay(rest < Second ? rest : Second, time, stopping);
                (secondStart, frames) = (time.GetTimestamp(), 0);
            }
        }
    }

    /// <summary>
    /// Beyond its kind's pace a frame waits its turn, and so does everything that the socket sends after it. False if the
    /// session ended or the socket was cut meanwhile.
    /// </summary>
    ValueTask<bool> TakeTurnAsync(Connection connection, Paces.Kind kind, int bytes) =>
        WaitAsync(connection, connection.Paces.Take(kind, bytes));

    /// <summary>Waits for a turn; false if the session ended or the socket was cut meanwhile.</summary>
    async ValueTask<bool> WaitAsync(Connection connection, TimeSpan turn)
    {
        if (turn.Ticks <= 0)
            return true;

        // A second at a time, so that a socket cut or ended meanwhile lets go of its place and its room within one.
        for (var waited = TimeSpan.Zero; waited < turn && !connection.IsGone; waited += Second)
            await Task.Delay(turn - waited < Second ? turn - waited : Second, time, stopping);
        return !connection.IsGone;
    }

    /// <summary>Whom a whisper goes to, where it names someone; one that doesn't is refused as it is handled.</summary>
    static int? RecipientOf(Frame frame)
    {
        if (frame.Event != "private_msg")
            return null;
        try
        {
            return frame.Payload.OptionalInt("user_id");
        }
        catch (Refusal)
        {
            return null;
        }
    }

    /// <summary>The frame, or none and the error reply to one that can't be read.</summary>
    Frame? Read(ReadOnlySpan<byte> text, out byte[]? unreadable)
    {
        unreadable = null;
        try
        {
            return Frame.Parse(text);
        }
        catch (Refusal refusal)
        {
            unreadable = Frame.Salvage(text).Error(refusal.Message);
        }
        catch (Exception error)
        {
            log.WriteLine($"A socket frame couldn't be read: {error}");
            unreadable = Frame.Salvage(text).Error("internal_error");
        }

        return null;
    }

    void Handle(Connection connection, Frame frame)
    {
        try
        {
            channels.Handle(connection, frame);
        }
        catch (Refusal refusal)
        {
            connection.Send(frame.Error(refusal.Message));
        }
        catch (Exception error) when (Database.IsRefusedByDisk(error))
        {
            // The database tells of a full disk itself; a file that the disk refused is told here, without its stack.
            if (error is IOException)
                log.WriteLine($"A socket event couldn't write a file: {error.Message}");
            connection.Send(frame.Error(CannotWrite));
        }
        catch (Exception error)
        {
            log.WriteLine($"A socket event failed: {error}");
            connection.Send(frame.Error("internal_error"));
        }

        // Its session ended while the frame was handled: undo what the frame joined.
        if (connection.IsEnded)
            channels.Disconnect(connection);
    }

    /// <summary>The serializer that a client asks for: ours writes each message as one JSON object.</summary>
    static bool SpeaksVersion(string? vsn) => string.IsNullOrEmpty(vsn) || Regex.IsMatch(vsn, @"^1\.0\.[0-9]{1,9}\z");
}
