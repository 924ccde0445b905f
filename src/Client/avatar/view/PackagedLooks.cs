using Newtonsoft.Json.Linq;

namespace Glimmerock.Avatar.View;

/// <summary>The looks that ship with the game, each in the nested form inside a "data" member.</summary>
public static class PackagedLooks
{
    /// <summary>The tutorial's friend.</summary>
    public const string Dravin = "Avatar/SkinDravin";

    /// <returns>Nothing when there is no such look.</returns>
    public static JObject? Load(string resource)
    {
        var path = resource.Replace("Avatar/", "avatar/") + ".json";
        return ResourceFolder.Exists(path) ? Json.ParseObject(ResourceFolder.ReadText(path)) : null;
    }
}
