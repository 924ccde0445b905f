/*
 * Passes reads and writes to KeyValueStore.Device, the same store whose Unsaved flag the settings
 * screen shows.
 */
namespace Glimmerock.Frame.Storage;

/// <summary>The device's key-value store, written out at every change.</summary>
public sealed class EngineLocalStorage : ILocalStorage
{
    public void SetString(string key, string value)
    {
        KeyValueStore.Device.SetString(key, value);
        // Saving with each set means that a change does not depend on a later save, at the cost of
        // one save per call.
        KeyValueStore.Device.Save();
    }

    public void SetInt(string key, int value)
    {
        KeyValueStore.Device.SetInt(key, value);
        KeyValueStore.Device.Save();
    }

    public string GetString(string key) => KeyValueStore.Device.GetString(key);

    public int GetInt(string key) => KeyValueStore.Device.GetInt(key);
}
