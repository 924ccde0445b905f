using Newtonsoft.Json.Linq;

namespace Glimmerock.Platform;

/// <summary>A signed-in account, which keeps its tokens fresh and tells its service when it has changed.</summary>
sealed class RestIdentityUser(RestIdentity service, IdentityClient client, StoredSignIn signIn) : IIdentityUser
{
    public StoredSignIn SignIn { get; private set; } = signIn;

    public string Uid => SignIn.Profile.Uid;
    public string? Email => SignIn.Profile.Email;
    public string? DisplayName => SignIn.Profile.DisplayName;
    public Uri? PhotoUrl => SignIn.Profile.PhotoUrl;
    public string ProviderId => "Firebase";
    public bool IsAnonymous => Providers.Count == 0;
    public bool IsEmailVerified => SignIn.Profile.IsEmailVerified;
    public IReadOnlyList<ProviderEntry> Providers => SignIn.Profile.Providers;

    public async Task<string> GetToken(bool forceRefresh)
    {
        if (!forceRefresh && SignIn.Tokens.IsFresh(client.Clock))
            return SignIn.Tokens.IdToken;

        var used = SignIn.Tokens;
        try
        {
            var tokens = SessionTokens.From(await client.Refresh(used.RefreshToken), client.Clock);
            // Every backend call refreshes, so the disk is spared unless the lasting token changed.
            Update(SignIn with { Tokens = tokens }, save: tokens.RefreshToken != used.RefreshToken);
            return tokens.IdToken;
        }
        catch (IdentityException refusal) when (refusal.EndsSignIn && SignIn.Tokens.RefreshToken == used.RefreshToken)
        {
            service.Drop(this);
            throw;
        }
    }

    /// <summary>
    /// The look-up needs only a token that is still good. If a kept one is refused, a refresh tells whether the sign-in is over.
    /// </summary>
    public async Task Reload()
    {
        var isKept = SignIn.Tokens.IsFresh(client.Clock);
        JToken account;
        try
        {
            account = await client.LookUp(await GetToken(forceRefresh: false));
        }
        catch (IdentityException refusal) when (isKept && refusal.EndsSignIn)
        {
            account = await client.LookUp(await GetToken(forceRefresh: true));
        }

        Update(SignIn with { Profile = AccountProfile.From(account) }, save: true);
    }

    public async Task<IIdentityUser> Link(Credential credential)
    {
        var reply = await client.Link(credential, await GetToken(forceRefresh: false));
        Update(await StoredSignIn.Complete(client, reply), save: true);
        return this;
    }

    public async Task Reauthenticate(Credential credential)
    {
        // Within this session: the world then keeps the sockets that it opened when a change ends the other sessions.
        JObject reply;
        try
        {
            reply = await client.SignIn(credential, renews: SignIn.Tokens.IdToken);
        }
        catch (IdentityException refusal)
            when (refusal.Error == IdentityError.UserNotFound && credential.ProviderId != ProviderIds.Password)
        {
            // A provider's identity that has no account is nobody's, so not this user's either.
            throw new IdentityException(IdentityError.UserMismatch);
        }

        var renewed = await StoredSignIn.Complete(client, reply);
        if (renewed.Profile.Uid != Uid)
            throw new IdentityException(IdentityError.UserMismatch);
        Update(renewed, save: true);
    }

    public async Task UpdatePassword(string newPassword)
    {
        var reply = await client.UpdatePassword(await GetToken(forceRefresh: false), newPassword);
        Update(SignIn with { Tokens = SessionTokens.From(reply, client.Clock) }, save: true);
    }

    public async Task SendEmailVerification() => await client.SendVerification(await GetToken(forceRefresh: false));

    void Update(StoredSignIn changed, bool save)
    {
        SignIn = changed;
        if (save)
            service.Save(this);
    }
}
