using System.Text.Json;
using System.Text.Json.Serialization;

namespace Glimmerock.Engine;

/// <summary>
/// Texts and numbers kept on the device by key. A value read as another type than it was stored with counts as missing.
/// Changes reach the disk within a second, and at quit. On a full or read-only disk they wait in memory, and are tried
/// again every few seconds until they go through; the file on the disk stays as it was.
/// </summary>
public sealed partial class KeyValueStore
{
    const double RetrySeconds = 5;

    readonly string? path;
    readonly Task<Dictionary<string, Entry>> reading;
    double? saveDue;
    DateTime? unsavedSince;
    int failedSaves;

    /// <summary>A store that lives in memory only.</summary>
    public KeyValueStore() : this(null, Task.FromResult<Dictionary<string, Entry>>([])) { }

    KeyValueStore(string? path, Task<Dictionary<string, Entry>> reading) => (this.path, this.reading) = (path, reading);

    /// <summary>The player's store. The host sets it before the game starts.</summary>
    public static KeyValueStore Device { get; set; } = new();

    /// <summary>
    /// The file is read on another thread, while the window opens; the first use waits for what is left of it. A damaged file is
    /// set aside and the store starts empty.
    /// </summary>
    public static KeyValueStore Open(string path) => new(path, Task.Run(() => Read(path)));

    /// <summary>Raised on the saving thread when a save fails after one that did not, with what the disk said.</summary>
    public event Action<string>? SaveFailed;

    /// <summary>Some changes are in memory only, because the last save failed.</summary>
    public bool Unsaved => unsavedSince is not null;

    /// <summary>Every change has reached the disk: none waits for its save.</summary>
    public bool IsWritten => saveDue is null;

    static Dictionary<string, Entry> Read(string path)
    {
        if (!File.Exists(path))
            return [];

        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), Format.Default.DictionaryStringEntry) ?? [];
        }
        catch (JsonException)
        {
            Log.Warning($"The device store was damaged and has been kept as {AtomicFile.SetAside(path)}.");
            return [];
        }
    }

    public bool Has(string key) => Entries.ContainsKey(key);

    public string GetString(string key, string fallback = "") => Entries.GetValueOrDefault(key).Text ?? fallback;

    public int GetInt(string key, int fallback = 0) => Entries.GetValueOrDefault(key).Int ?? fallback;

    public void SetString(string key, string? value) => Set(key, new Entry { Text = value ?? "" });

    public void SetInt(string key, int value) => Set(key, new Entry { Int = value });

    public void Delete(string key)
    {
        if (Entries.Remove(key))
            Changed();
    }

    /// <summary>
    /// Writes pending changes now. A failure is logged once, until a save goes through again, and the values stay in memory.
    /// </summary>
    public void Save()
    {
        if (path is null || saveDue is null)
            return;

        saveDue = null;
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(Entries, Format.Default.DictionaryStringEntry));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            saveDue = Clock.RealTime + RetrySeconds;
            failedSaves++;
            if (unsavedSince is null)
            {
                unsavedSince = DateTime.Now;
                Log.Error($"The device store could not be saved, and keeps its changes until it can: {failure.Message}");
                Guarded.Raise(SaveFailed, failure.Message);
            }

            return;
        }

        if (unsavedSince is { } since)
            Log.Warning($"The device store is saved again, after {failedSaves} failed saves since {since:HH:mm:ss}.");
        (unsavedSince, failedSaves) = (null, 0);
    }

    internal void SaveIfDue()
    {
        if (Clock.RealTime >= saveDue)
            Save();
    }

    void Set(string key, Entry entry)
    {
        if (Entries.GetValueOrDefault(key) == entry)
            return;

        Entries[key] = entry;
        Changed();
    }

    Dictionary<string, Entry> Entries => reading.GetAwaiter().GetResult();

    void Changed() => saveDue = Math.Min(saveDue ?? double.PositiveInfinity, Clock.RealTime + 1);

    readonly record struct Entry(string? Text, int? Int);

    // Made at build time: the store is read before the first frame, when reflection would cost tens of milliseconds.
    [JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
    [JsonSerializable(typeof(Dictionary<string, Entry>))]
    sealed partial class Format : JsonSerializerContext;
}
