namespace Glimmerock.AuthFlow.Domain;

/// <summary>A signed-in identity with its token.</summary>
public sealed record UserAuthInfo(string? displayName, string? email, Uri? photoUrl, string providerId,
    string userId, string token)
{
    public static async Task<UserAuthInfo> Of(IIdentityUser user) =>
        new(user.DisplayName, user.Email, user.PhotoUrl, user.ProviderId, user.Uid, await user.GetToken(forceRefresh: true));

    /// <summary>For logs, and so without the token.</summary>
    public override string ToString() =>
        $"displayName: {displayName}\nemail: {email}\nphotoUrl: {photoUrl}\nproviderId: {providerId}\nuserId: {userId}";
}
