namespace Glimmerock.User.Infrastructure;

/// <summary>The stored form of the cached user record; the photo's address is always empty.</summary>
sealed record UserInfoDTO(string? displayName, string? email, string photoUrl, string providerId, string userId,
    string token);
