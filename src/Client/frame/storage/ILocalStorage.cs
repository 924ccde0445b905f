namespace Glimmerock.Frame.Storage;

/// <summary>Values kept on the device across restarts and logouts. A key that was never set reads as "" or 0.</summary>
public interface ILocalStorage
{
    void SetString(string key, string value);

    void SetInt(string key, int value);

    string GetString(string key);

    int GetInt(string key);
}
