namespace Glimmerock.Server;

/// <summary>Signing in through a provider. The first use of a provider's account fixes its secret.</summary>
sealed class ProviderLogins(Database database, Accounts accounts)
{
    public List<ProviderLogin> Of(Account account) =>
        database.Query<ProviderLogin>("SELECT * FROM provider_logins WHERE uid = @Uid ORDER BY rowid", new { account.Uid });

    /// <summary>
    /// No account when the credential is new and its address is taken: nobody vouches for that address, so it must never open
    /// the account that has it. <paramref name="meeting"/> is told of every credential that is new here, before anything
    /// is said about its address, and may refuse it. Without <paramref name="creates"/>, as when a player proves again who
    /// they are, a credential that opens no account is refused rather than given one.
    /// </summary>
    public (Account? Account, bool IsNew) SignIn(ProviderCredential credential, Action meeting, bool creates = true) =>
        database.Transact<(Account?, bool)>(() =>
        {
            if (Find(credential) is { } login)
                return (accounts.Get(login.Uid), false);
            if (!creates)
                throw Refusal.Invalid("USER_NOT_FOUND");
            meeting();
            if (credential.Email is { } email && accounts.FindByEmail(email) is not null)
                return (null, false);
            return (Attach(accounts.CreateAnonymous(), credential), true);
        });

    public Account Link(Account account, ProviderCredential credential) => database.Transact(() =>
    {
        if (Find(credential) is { } login)
            return login.Uid == account.Uid ? account : throw Refusal.Invalid("FEDERATED_USER_ID_ALREADY_LINKED");
        if (Of(account).Any(other => other.ProviderId == credential.ProviderId))
            throw Refusal.Invalid("PROVIDER_ALREADY_LINKED");
        return Attach(account, credential);
    });

    ProviderLogin? Find(ProviderCredential credential)
    {
        var login = database.Find<ProviderLogin>(
            "SELECT * FROM provider_logins WHERE provider_id = @ProviderId AND raw_id = @RawId", credential);
        return login is null || Secret.Matches(credential.Secret, login.SecretHash) ? login : throw ProviderCredential.Invalid();
    }

    Account Attach(Account account, ProviderCredential credential)
    {
        var (providerId, rawId, secret, email, name) = credential;
        database.Execute(
            """
            INSERT INTO provider_logins (provider_id, raw_id, secret_hash, uid, email, display_name, vouched)
            VALUES (@providerId, @rawId, @hash, @Uid, @email, @name, @vouched)
            """,
            new
            {
                providerId,
                rawId,
                hash = Secret.Hash(secret),
                account.Uid,
                email = email?.Trim().ToLowerInvariant(),
                name,
                vouched = accounts.Get(account.Uid).PasswordFromMail,
            });
        accounts.Adopt(account.Uid, email, name);
        return accounts.Get(account.Uid);
    }
}
