/*
 * Builds the settings of one launch from two layers of JSON. Load parses the defaults embedded in
 * the assembly, then merges the file of the same name in the profile folder over them, so that
 * file needs to hold only the keys it changes. Trouble with the profile's file ends in a logged
 * warning and the plain defaults, whereas an error in the embedded defaults reaches the caller.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Platform;

/// <summary>
/// The hosts, addresses and keys of a deployment. resources/settings.json holds the defaults and explains each.
/// </summary>
public sealed record AppSettings
{
    const string FileName = "settings.json";

    public required string ProductionHost { get; init; }
    public required string StagingHost { get; init; }
    public required string ProductionFunctionsHost { get; init; }
    public required string DevelopFunctionsHost { get; init; }
    public required string RemoteConfigUrl { get; init; }
    public required string IdentityUrl { get; init; }
    public required string IdentityTokenUrl { get; init; }
    public required string IdentityApiKey { get; init; }
    public required string IdentityProject { get; init; }
    public required string CloudStorageHost { get; init; }
    public required string CloudStorageAccessCode { get; init; }
    public required string ExampleBearerToken { get; init; }
    public required string GoogleClientIdProduction { get; init; }
    public required string GoogleClientIdDevelop { get; init; }
    public required string StoreProductPrefix { get; init; }
    public required string GooglePlayUrl { get; init; }
    public required string AppStoreUrl { get; init; }
    public required string AmplitudeServerUrl { get; init; }
    public required string AmplitudeApiKey { get; init; }
    public required string SiteHost { get; init; }
    public required string FaqUrl { get; init; }
    public required string TermsUrl { get; init; }
    public required string CodeOfConductUrl { get; init; }
    public required string PrivacyPolicyUrl { get; init; }
    public required string CreditsUrl { get; init; }
    public required string SupportEmail { get; init; }

    /// <summary>
    /// The defaults, overlaid with the profile's own file if it has one. The player may have edited that file by hand: one
    /// that can't be read as settings is set aside, said in the log, and the defaults are used.
    /// </summary>
    public static AppSettings Load(LaunchOptions launch)
    {
        // The world address is put into the raw text before parsing, so the placeholder works
        // inside any string of either layer.
        JObject Parse(string text) => JObject.Parse(text.Replace("{world}", launch.WorldAddress));

        // The resource is looked up by exactly this name; if it were not embedded so, the reader
        // would throw on the null stream.
        using var defaults = new StreamReader(typeof(AppSettings).Assembly.GetManifestResourceStream(FileName)!);
        var settings = Parse(defaults.ReadToEnd());

        var overrides = Path.Combine(launch.ProfileFolder, FileName);
        if (!File.Exists(overrides))
            return settings.ToObject<AppSettings>()!;

        try
        {
            // Merge changes the object it is called on. Working on a clone keeps the defaults
            // untouched for the fallback below, even when the merge succeeds and only the
            // conversion to AppSettings fails.
            var merged = (JObject)settings.DeepClone();
            merged.Merge(Parse(File.ReadAllText(overrides)));
            return merged.ToObject<AppSettings>()!;
        }
        catch (JsonException damaged)
        {
            // This covers malformed JSON as well as a value of the wrong type, both of which would
            // fail again at each launch if the file stayed.
            Log.Warning($"The settings in {overrides} could not be read, so the defaults are used: {damaged.Message} "
                + SetAside(overrides));
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            // Here the content was never judged, as the file may only be locked or denied, so it
            // is left in place.
            Log.Warning($"The settings in {overrides} could not be read, so the defaults are used: {unreadable.Message}");
        }

        return settings.ToObject<AppSettings>()!;
    }

    /// <summary>
    /// Returns a sentence for the log either way. A failed rename is reported rather than thrown,
    /// so that Load still goes on to the defaults.
    /// </summary>
    static string SetAside(string path)
    {
        try
        {
            return $"The file has been kept as {AtomicFile.SetAside(path)}.";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"The file stays where it is, since it could not be renamed: {failure.Message}";
        }
    }
}
