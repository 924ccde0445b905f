using Newtonsoft.Json;

namespace Glimmerock.Net.Cloud;

/// <inheritdoc/>
public sealed class CloudStorageService : ICloudStorage
{
    static readonly Comparer<string> NewestFirst = Comparer<string>.Create((a, b) => IsAtLeast(b, a).CompareTo(IsAtLeast(a, b)));

    public IObservable<Unit> Save<T>(T value, string key, string? dataType = null) =>
        WebClient.Post(Endpoints.SaveData(dataType ?? typeof(T).Name, key), JsonConvert.SerializeObject(value)).Select(
            _ => Unit.Default);

    public IObservable<T> Fetch<T>(string key, string? dataType = null) => FetchRecords<T>(key, dataType)
        .Select(records => records.Count > 0 ? records[0].data : throw new InvalidOperationException("Empty list on fetch data"));

    public IObservable<List<(string Version, T Data)>> FetchAll<T>(string key, string? dataType = null) =>
        FetchRecords<T>(key, dataType)
        .Select(records => records.Select(record => (Version: record.version ?? "", record.data))
            .OrderBy(record => record.Version, NewestFirst).ToList());

    static IObservable<List<WebDataDTO<T>>> FetchRecords<T>(string key, string? dataType) =>
        WebClient.Get(Endpoints.FetchData(dataType ?? typeof(T).Name, key))
            .Select(reply => Json.Deserialize<WebDataOptionsDTO<T>>(reply.text).options ?? []);

    /// <summary>Compares part by part. A longer version beats its own prefix; a part that is no number ties.</summary>
    static bool IsAtLeast(string a, string b)
    {
        var (partsOfA, partsOfB) = (a.Split('.'), b.Split('.'));
        foreach (var (partOfA, partOfB) in partsOfA.Zip(partsOfB))
        {
            if (!int.TryParse(partOfA, out var x) || !int.TryParse(partOfB, out var y))
                return true;
            if (x != y)
                return x > y;
        }

        return partsOfA.Length >= partsOfB.Length;
    }
}
