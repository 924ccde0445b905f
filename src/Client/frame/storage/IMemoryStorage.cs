namespace Glimmerock.Frame.Storage;

/// <summary>Texts that screens and scenes share until logout. A key that was never set reads as "".</summary>
public interface IMemoryStorage
{
    string Get(string key);

    void Set(string key, string value);
}
