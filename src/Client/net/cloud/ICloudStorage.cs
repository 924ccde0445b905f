namespace Glimmerock.Net.Cloud;

/// <summary>
/// JSON records shared by all players, by data type, key and app version. Unless one is given, the data type is the name
/// of the record's type.
/// </summary>
public interface ICloudStorage
{
    IObservable<Unit> Save<T>(T value, string key, string? dataType = null);

    /// <summary>The first record under the key. Fails when there is none.</summary>
    IObservable<T> Fetch<T>(string key, string? dataType = null);

    /// <summary>Every record under the key, newest version first.</summary>
    IObservable<List<(string Version, T Data)>> FetchAll<T>(string key, string? dataType = null);
}
