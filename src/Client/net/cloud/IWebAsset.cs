namespace Glimmerock.Net.Cloud;

/// <summary>A configuration value that has a key in the cloud store and a JSON form.</summary>
public interface IWebAsset
{
    object? Info { get; set; }
    string Json { get; set; }
    string Key { get; }
    Type InfoType { get; }
    bool RuntimeUpdated { get; set; }
}

/// <summary>Brings a web asset up to date.</summary>
public interface IWebAssetUpdater
{
    IObservable<Unit> UpdateAsset(IWebAsset asset);
}
