namespace Glimmerock.Net.Cloud;

/// <summary>The cloud store's addresses.</summary>
public static class Endpoints
{
    const string CloudStorageEndpointProd = "cloud-shared-storage/";

    public static string CloudStorageEndpoint => ServerProd + CloudStorageEndpointProd;

    public static string Version => AppVersion.Text;

    static string ServerProd => $"https://{PlatformServices.Current.Settings.CloudStorageHost}/prod/";

    static string SecretEditorCode =>
        "secret-code=" + Uri.EscapeDataString(PlatformServices.Current.Settings.CloudStorageAccessCode);

    public static string FetchData(string dataType, string key, string? version = null) =>
        Address("fetch-data", dataType, key, version ?? Version);

    public static string SaveData(string dataType, string key) =>
        $"{Address("save-data", dataType, key, Version)}?{SecretEditorCode}";

    public static string DeleteData(string dataType, string key) => Address("delete-data", dataType, key, Version);

    public static string GetKeys(string dataType) => Address("get-keys", dataType, Version);

    static string Address(params string[] segments) => CloudStorageEndpoint + string.Join('/', segments.Select(Escape));

    // Keys can be typed in. Escaping leaves dots alone, and a segment of dots would climb the path.
    static string Escape(string segment) => Uri.EscapeDataString(segment is "." or ".." ? segment.Replace(".", "%2E") : segment);
}
