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
            File.AppendAllText(file.FullName, line.ToString(Formatting.None) + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A lost event must not disturb what the player is doing.
            Log.Warning($"The analytics event {eventName} was not recorded: {error.Message}");
        }
    }
}
