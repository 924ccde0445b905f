using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Platform;

/// <summary>A file in the profile's analytics folder with one JSON object a line. A full one makes way for a new one.</summary>
sealed class EventFile(string profileFolder, string name)
{
    const int MaxBytes = 1 << 20;

    readonly FileInfo file = new(Path.Combine(profileFolder, "analytics", name + ".jsonl"));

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
            Log.Warning($"The analytics event {eventName} was not recorded: {error.Message}");
        }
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
