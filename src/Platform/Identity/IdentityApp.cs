using Newtonsoft.Json.Linq;

namespace Glimmerock.Platform;

/// <summary>A project at the identity service. The key names the project and is no secret.</summary>
public sealed record IdentityApp(string Name, string AppId, string ApiKey)
{
    /// <summary>Reads the first client of a project's JSON configuration.</summary>
    public static IdentityApp Parse(string configuration)
    {
        var json = JObject.Parse(configuration);
        string Read(string path) => (string?)json.SelectToken(path) ?? throw new FormatException($"No {path} is configured.");

        return new IdentityApp(
            Read("project_info.project_id"),
            Read("client[0].client_info.mobilesdk_app_id"),
            Read("client[0].api_key[0].current_key"));
    }
}
