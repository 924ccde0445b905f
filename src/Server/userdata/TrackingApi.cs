namespace Glimmerock.Server;

/// <summary>
/// Keeps one row a player: how often, when and on what the player was last here. A banned player's visits are counted too.
/// </summary>
sealed class TrackingApi(Database database, TimeProvider time)
{
    public void Map(Routes routes)
    {
        routes.Signed("POST /api/user-sessions", call =>
        {
            call.RequireSelf(call.Body.Object("user_session").Int("user_id"));
            return Record(call.User, sessions: 1, platform: null);
        }, evenIfBanned: true);
        routes.Signed("POST /api/users/{me}/login-tracking", call =>
            Record(call.User, sessions: 0, call.Body.Object("login").Text("platform", maxLength: 32)), evenIfBanned: true);
    }

    object Record(User user, int sessions, string? platform)
    {
        database.Execute(
            """
            INSERT INTO visits VALUES (@Id, @sessions, @platform, @now)
            ON CONFLICT DO UPDATE SET sessions = sessions + @sessions, platform = coalesce(@platform, platform), last_seen = @now
            """,
            new { user.Id, sessions, platform, now = time.Seconds() });
        return Reply.Done;
    }
}
