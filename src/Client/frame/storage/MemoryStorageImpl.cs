namespace Glimmerock.Frame.Storage;

/// <summary>The container disposes this at logout, which forgets every value.</summary>
public sealed class MemoryStorageImpl : IMemoryStorage, IDisposable
{
    readonly Dictionary<string, string> dict = [];

    public string Get(string key) => dict.GetValueOrDefault(key, "");

    public void Set(string key, string value) => dict[key] = value;

    public void Dispose() => dict.Clear();
}
