using Newtonsoft.Json.Linq;

namespace Glimmerock.Platform;

/// <summary>All that is needed to stay signed in from one run to the next.</summary>
sealed record StoredSignIn(AccountProfile Profile, SessionTokens Tokens)
{
    /// <summary>A sign-in's reply holds the tokens; the account behind them takes a second call.</summary>
    public static async Task<StoredSignIn> Complete(IdentityClient client, JObject reply)
    {
        var tokens = SessionTokens.From(reply, client.Clock);
        return new StoredSignIn(AccountProfile.From(await client.LookUp(tokens.IdToken)), tokens);
    }
}
