/*
 * Reads the list of enabled features once, when the service is built, and answers each query from
 * that set.
 */
namespace Glimmerock.Frame.Features;

public sealed record FeatureServiceData(List<string> enableFeatures);

public sealed class ScriptableFeatureService : WebAsset<FeatureServiceData>;

/// <summary>The features that are on are those listed in resources/FeatureFlags.json.</summary>
public sealed class LocalFeatureService : IFeatureService
{
    const string FeaturesFileName = "FeatureFlags";

    readonly HashSet<string> enabled;

    public LocalFeatureService()
    {
        var cloudWebAsset = new ScriptableFeatureService { Json = ResourceFolder.ReadText(FeaturesFileName + ".json") };
        // Without parsed data or a list in it the set is empty, so each feature reads as off.
        enabled = [.. cloudWebAsset.info?.enableFeatures ?? []];
    }

    /// <summary>
    /// Names match by exact case, and an unlisted one gives false.
    /// </summary>
    public IObservable<bool> this[string feature] => Observable.Return(enabled.Contains(feature));
}
