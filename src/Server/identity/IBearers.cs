namespace Glimmerock.Server;

/// <summary>Tells whose ID token a request carries: the world's own, or the identity service's.</summary>
interface IBearers
{
    /// <summary>The token's bearer, or null for a token that is not good now.</summary>
    Task<Bearer?> FindAsync(string token);
}
