using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Net.Dormant;

/// <summary>Replaces an asset's value with the cloud store's. Nothing is fetched until the result is subscribed to.</summary>
public sealed class RuntimeWebAssetUpdater(ICloudStorage cloudStorage) : IWebAssetUpdater
{
    public IObservable<Unit> UpdateAsset(IWebAsset asset) =>
        cloudStorage.Fetch<JToken>(asset.Key, asset.InfoType.Name).Select(value =>
    {
        asset.Json = JsonConvert.SerializeObject(value);
        asset.RuntimeUpdated = true;
        return Unit.Default;
    });
}
