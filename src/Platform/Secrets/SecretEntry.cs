using Newtonsoft.Json;

namespace Glimmerock.Platform;

/// <summary>
/// A record kept, protected, under one key of the device's store. One that cannot be unprotected or read counts as missing,
/// and the log says so.
/// </summary>
sealed class SecretEntry<T>(string key, ISecretProtector protector) where T : class
{
    public T? Read() => KeyValueStore.Device.Has(key) ? Open(KeyValueStore.Device.GetString(key)) : null;

    /// <summary>Takes the text from the store now and decrypts it on another thread: the keys are slow to open.</summary>
    public Task<T?> ReadInBackground()
    {
        if (!KeyValueStore.Device.Has(key))
            return Task.FromResult<T?>(null);
        var stored = KeyValueStore.Device.GetString(key);
        return Task.Run(() => Open(stored));
    }

    T? Open(string stored)
    {
        try
        {
            if (protector.Unprotect(stored) is { } json && JsonConvert.DeserializeObject<T>(json) is { } value)
                return value;
        }
        catch (JsonException damaged)
        {
            Log.Warning($"The kept {key} could not be opened, so it counts as missing: {damaged.Message}");
            return null;
        }

        Log.Warning($"The kept {key} could not be opened, so it counts as missing.");
        return null;
    }

    public void Write(T? value)
    {
        if (value is null)
            KeyValueStore.Device.Delete(key);
        else
            KeyValueStore.Device.SetString(key, protector.Protect(JsonConvert.SerializeObject(value)));
        KeyValueStore.Device.Save();
    }
}
