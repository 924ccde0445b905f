using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Glimmerock.Desktop;

/// <summary>
/// A profile's game.log. The previous launch's is kept beside it as game.previous.log, so that a crash leaves its trace.
/// Writing never fails: on a full or read-only disk a line is left out, and once lines go through again the log says how
/// many were, and repeats the warnings and errors among them.
/// </summary>
sealed class LogFile : IDisposable
{
    public const string Name = "game.log", PreviousName = "game.previous.log";

    /// <summary>Past this, only warnings and errors are written, up to twice as much.</summary>
    public const long MaxBytes = 8 << 20;

    const int KeptWhileLost = 50;

    readonly Lock gate = new();
    readonly SafeFileHandle? handle;
    readonly Queue<string> lostWarnings = new();
    long length;
    int lost;
    DateTime lostSince;
    bool capped;

    public LogFile(string folder)
    {
        var path = Path.Combine(folder, Name);
        try
        {
            // A rename needs no space, so a full disk keeps the last log too.
            if (File.Exists(path))
                File.Move(path, Path.Combine(folder, PreviousName), overwrite: true);
            handle = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The game goes on without a log.
        }
    }

    /// <summary>Called on any thread.</summary>
    public void Write(LogEntry entry)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} {entry}\n";
        lock (gate)
        {
            if (handle is null || (length > MaxBytes && !StillWritten(entry)))
                return;

            if (lost > 0 && !TryAppend(LostNote()))
            {
                Lose(entry, line);
                return;
            }

            lost = 0;
            lostWarnings.Clear();
            if (!TryAppend(line))
                Lose(entry, line);
        }
    }

    public void Dispose()
    {
        lock (gate)
            handle?.Dispose();
    }

    bool StillWritten(LogEntry entry)
    {
        if (!capped)
        {
            capped = true;
            TryAppend($"{DateTime.Now:HH:mm:ss.fff} [Warning] The log has reached {MaxBytes >> 20} MB; "
                + "only warnings and errors follow.\n");
        }

        return entry.Level != LogLevel.Info && length < 2 * MaxBytes;
    }

    void Lose(LogEntry entry, string line)
    {
        if (lost++ == 0)
            lostSince = DateTime.Now;
        if (entry.Level == LogLevel.Info)
            return;
        if (lostWarnings.Count == KeptWhileLost)
            lostWarnings.Dequeue();
        lostWarnings.Enqueue(line);
    }

    string LostNote()
    {
        var note = new StringBuilder($"{DateTime.Now:HH:mm:ss.fff} [Warning] {lost} lines could not be written to the log "
            + $"since {lostSince:HH:mm:ss}, when the disk refused them; the last warnings and errors among them follow.\n");
        foreach (var line in lostWarnings)
            note.Append("    ").Append(line);
        return note.ToString();
    }

    bool TryAppend(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        try
        {
            RandomAccess.Write(handle!, bytes, length);
            length += bytes.Length;
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A line cut off half-way would run into the next one.
            try
            {
                RandomAccess.SetLength(handle!, length);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // The next write starts at the same place and covers it.
            }

            return false;
        }
    }
}
