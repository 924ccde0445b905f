using Newtonsoft.Json;

namespace Glimmerock.Platform;

/// <summary>
/// A record kept, protected, under one key of the device's store. One that cannot be unprotected counts as missing.
/// </summary>
sealed class SecretEntry<T>(string key, ISecretProtector protector) where T : class
{
    public T? Read() => KeyValueStore.Device.Has(key) && protector.Unprotect(KeyValueStore.Device.GetString(key)) is { } json
        ? JsonConvert.DeserializeObject<T>(json)
        : null;

    public void Write(T? value)
    {
        if (value is null)
            KeyValueStore.Device.Delete(key);
        else
            KeyValueStore.Device.SetString(key, protector.Protect(JsonConvert.SerializeObject(value)));
        KeyValueStore.Device.Save();
    }
}
