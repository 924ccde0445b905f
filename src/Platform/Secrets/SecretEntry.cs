using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Glimmerock.Platform;

/// <summary>
/// A record kept, protected, under one key of the device's store. One that cannot be unprotected or read counts as missing,
/// and the log says so. While the protector keeps nothing for a later run, the record lives in memory and the stored one
/// is left as it is, for a later run whose keys open it.
/// </summary>
sealed class SecretEntry<T>(string key, ISecretProtector protector) where T : class
{
    static readonly ConditionalWeakTable<KeyValueStore, Dictionary<string, string?>> Unkept = new();

    Dictionary<string, string?>? unkept => protector.Keeps ? null : Unkept.GetOrCreateValue(KeyValueStore.Device);

    public T? Read() => Stored() is { } stored ? Open(stored) : null;

    string? Stored()
    {
        // What this run wrote, or else what is stored, which these keys may not open.
        if (unkept is { } memory)
        {
            lock (memory)
            {
                if (memory.TryGetValue(key, out var written))
                    return written;
            }
        }

        return KeyValueStore.Device.Has(key) ? KeyValueStore.Device.GetString(key) : null;
    }

    /// <summary>Takes the text from the store now and decrypts it on another thread: the keys are slow to open.</summary>
    public Task<T?> ReadInBackground()
    {
        if (!KeyValueStore.Device.Has(key))
            return Task.FromResult<T?>(null);
        var stored = KeyValueStore.Device.GetString(key);
        return Task.Run(() => protector.Keeps ? Open(stored) : Read());
    }

    T? Open(string stored)
    {
        try
        {
            if (protector.Unprotect(stored) is { } json && JsonConvert.DeserializeObject<T>(json) is { } value)
                return value;
        }
        catch (JsonException)
        {
            // Its message could quote the opened text, which is secret.
            Log.Warning($"The kept {key} could not be read, so it counts as missing.");
            return null;
        }

        Log.Warning($"The kept {key} could not be opened, so it counts as missing.");
        return null;
    }

    public void Write(T? value)
    {
        if (unkept is { } memory)
        {
            lock (memory)
            {
                memory[key] = value is null ? null : protector.Protect(JsonConvert.SerializeObject(value));
            }

            return;
        }

        if (value is null)
            KeyValueStore.Device.Delete(key);
        else
            KeyValueStore.Device.SetString(key, protector.Protect(JsonConvert.SerializeObject(value)));
        KeyValueStore.Device.Save();
    }
}
