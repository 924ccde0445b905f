using MimeKit;

namespace Glimmerock.Server;

/// <summary>Where mail goes instead of out: one .eml file each, which any mail program opens.</summary>
sealed class Outbox(string folder, TimeProvider time)
{
    int written;

    public void Send(string to, string subject, string text, string link)
    {
        var now = time.GetUtcNow();
        using var message =
            new MimeMessage { Subject = subject, Date = now, Body = new TextPart { Text = $"{text}\n\n{link}\n" } };
        message.From.Add(new MailboxAddress("Glimmerock", "world@localhost"));
        message.To.Add(MailboxAddress.TryParse(to, out var recipient) ? recipient : throw Refusal.Invalid("INVALID_EMAIL"));

        // Renamed when whole, so that a reader in another process never sees half a mail, and on the disk before the sender is
        // told that it went.
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, $"{now.ToUnixTimeMilliseconds()}-{Interlocked.Increment(ref written):D6}");
        try
        {
            message.WriteTo(path);
            Disk.Flush(path);
            Disk.Replace(path, path + ".eml");
        }
        catch (IOException)
        {
            // A full disk left half a mail, which nobody reads and which holds on to space that the disk is short of.
            TryDelete(path);
            throw;
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A read-only disk keeps it, and the reader passes over it.
        }
    }

    /// <summary>Oldest first.</summary>
    public List<OutboxMail> Read() =>
        Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.eml").Order(StringComparer.Ordinal).Select(Read)] : [];

    static OutboxMail Read(string path)
    {
        using var message = MimeMessage.Load(path);
        var link = (message.TextBody ?? "").Trim().Split('\n')[^1];
        return new OutboxMail(message.Date, message.To.ToString(), message.Subject ?? "", link);
    }
}
