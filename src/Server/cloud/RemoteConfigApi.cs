namespace Glimmerock.Server;

/// <summary>What a starting client asks first: whether the world is there, and its configuration.</summary>
sealed class RemoteConfigApi(WorldSettings settings)
{
    public void Map(Routes routes)
    {
        routes.Open("GET /", _ => new Page("Glimmerock", "<p>This world is open.</p>"));
        routes.Open("GET /remote-config", Configuration);
    }

    object Configuration(Call call)
    {
        // Whatever name the client reached us under is the one that works for it.
        var host = call.Request.Host.Value ?? "";
        var values = new Dictionary<string, object>
        {
            ["minVersionRequired"] = settings.MinVersionRequired,
            ["production_url"] = host,
            ["develop_url"] = host,
            ["idRoomToJumpAfterLoginDev"] = settings.StartRoomId,
            ["idRoomToJumpAfterLoginProduction"] = settings.StartRoomId,
        };

        // The production flag is keyed by the app's version.
        if (Version.TryParse(call.Query("appVersion"), out _))
            values[call.Query("appVersion")] = true;
        return values;
    }
}
