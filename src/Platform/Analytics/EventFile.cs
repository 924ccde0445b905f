using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Platform;

/// <summary>
/// A file in the profile's analytics folder with one JSON object a line. A full one makes way for a new one. Events that the
/// disk refuses are lost; the log tells of the first, and of how many there were once one is recorded again.
/// </summary>
sealed class EventFile(string profileFolder, string name)
{
    const int MaxBytes = 1 << 20;

    readonly FileInfo file = new(Path.Combine(profileFolder, "analytics", name + ".jsonl"));
    int lost;

    public void Append(string eventName, params (string Name, string Value)[] parameters)
    {
        if (StoredConsent.IsRefused(ConsentService.Analytics))
            return;

        var line = new JObject { ["time"] = DateTime.UtcNow, ["event"] = eventName };
        foreach (var parameter in parameters)
            line[parameter.Name] = parameter.Value;

        try
        {
            file.Directory?.Create();
            file.Refresh();
            if (file.Exists && file.Length > MaxBytes)
                File.Move(file.FullName, file.FullName + ".old", overwrite: true);
            Append(Encoding.UTF8.GetBytes(line.ToString(Formatting.None) + "\n"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A lost event must not disturb what the player is doing.
            if (lost++ == 0)
                Log.Warning($"The analytics event {eventName} was not recorded, nor will later ones be until the disk "
                    + $"takes them: {error.Message}");
            return;
        }

        if (lost > 0)
            Log.Warning($"Analytics events are recorded again in {file.Name}, after {lost} were lost.");
        lost = 0;
    }

    /// <summary>All of the line or none: a full disk can take its first part, and the next line would run on from it.</summary>
    void Append(byte[] line)
    {
        using var handle = File.OpenHandle(file.FullName, FileMode.Append, FileAccess.Write);
        var end = RandomAccess.GetLength(handle);
        try
        {
            RandomAccess.Write(handle, line, end);
        }
        catch (IOException)
        {
            try
            {
                RandomAccess.SetLength(handle, end);
            }
            catch (IOException)
            {
                // Cutting back takes no space, so only a disk that has gone altogether refuses it.
            }

            throw;
        }
    }
}
