namespace Glimmerock.User.Core.Domain;

/// <summary>The user record that the earlier flow caches on the device.</summary>
public sealed record UserInfo(string? displayName, string? email, string providerId, string userId, string token)
{
    public UserInfo(UserAuthInfo info) : this(info.displayName, info.email, info.providerId, info.userId, info.token) { }

    /// <summary>For logs, and so without the token.</summary>
    public override string ToString() =>
        $"displayName: {displayName}\nemail: {email}\nproviderId: {providerId}\nuserId: {userId}";
}
