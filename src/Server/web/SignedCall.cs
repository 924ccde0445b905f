using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Glimmerock.Server;

/// <summary>A request with a valid token. Its account may not have a player yet.</summary>
sealed class SignedCall(HttpRequest request, byte[] content, string token, Bearer bearer, User? user)
    : Call(request, content)
{
    /// <summary>The ID token that the call carries, for calls that the world passes on to the identity service.</summary>
    public string Token => token;

    public Account Account => bearer.Account;

    public Bearer Bearer => bearer;

    public User? UserOrNone => user;

    public User User => user ?? throw Refusal.NotFound();

    /// <summary>Refuses unless the key, a numeric id or an identity uid, names the caller.</summary>
    public void RequireSelf(string key)
    {
        if (key != Account.Uid && key != user?.Id.ToString(CultureInfo.InvariantCulture))
            throw Refusal.Forbidden();
    }

    public void RequireSelf(int userId) => RequireSelf(userId.ToString(CultureInfo.InvariantCulture));
}
