namespace Glimmerock.Server;

/// <summary>Turns accounts into players, who have a house and some money from the first moment.</summary>
sealed class Registration(Database database, Catalogue catalogue, Users users, Wallet wallet, Inventory inventory)
{
    // The tutorial shows these sums as a gift: a guest has one, a member two.
    const int GiftGems = 1000;
    const int GiftGold = 50;

    public User CreateGuest(Account account) => database.Transact(() =>
    {
        if (users.FindByUid(account.Uid) is { } known)
            return known;
        if (!account.IsAnonymous)
            throw Refusal.Conflict("not_a_guest");

        var id = InsertGuest(account);
        users.Rename(id, Nickname.ForGuest());
        return users.Get(id);
    });

    /// <summary>Creates a member, completes one who has no nickname yet, or converts a guest, who keeps everything.</summary>
    public User Register(Account account, Fields profile) => database.Transact(() =>
    {
        var type = profile.Text("registration_type");
        if (type is not ("email" or "google" or "facebook" or "apple"))
            throw Refusal.Invalid("invalid_registration_type");
        if (account.IsAnonymous)
            throw Refusal.Forbidden("no_provider_linked");

        var user = users.FindByUid(account.Uid) ?? users.Get(InsertGuest(account));
        if (user.Username is not null && user.Username != profile.OptionalText("username") && !user.IsGuest)
            return profile.Has("username") ? throw Refusal.Conflict("already_registered") : user;

        if (user.IsGuest)
        {
            RequireNotBarred(account);
            Promote(user.Id, type);
        }

        return users.Update(user.Id, profile);
    });

    /// <summary>
    /// The member behind an e-mail account, still without a nickname. The login screen admits no account without one.
    /// </summary>
    public void CreateNamelessMember(Account account) => database.Transact(() => Promote(InsertGuest(account), "email"));

    void Promote(int id, string type)
    {
        database.Execute(
            """
            UPDATE users SET registration_type = @type, username = NULL, username_key = NULL, username_look = NULL,
                username_caps = NULL
            WHERE id = @id
            """,
            new { type, id });
        wallet.Add(id, GiftGems, GiftGold);
    }

    int InsertGuest(Account account)
    {
        RequireNotBarred(account);
        var theme = catalogue.FirstTheme;
        var id = database.Find<int>(
            "INSERT INTO users (uid, registration_type, theme_item_id) VALUES (@Uid, @GuestType, @Id) RETURNING id",
            new { account.Uid, User.GuestType, theme.Id });
        wallet.Add(id, GiftGems, GiftGold);
        inventory.Add(id, theme);
        return id;
    }

    /// <summary>
    /// An address that a banned player had, who then deleted the account, plays no more: not as the account's, nor as the
    /// address of a provider that signs in to it. Nor does a provider's account that signed in to the banned one, whatever
    /// address it claims now, nor one that claims an address that such an account claimed.
    /// </summary>
    void RequireNotBarred(Account account)
    {
        var claims = database.Query<string?>("SELECT email FROM provider_logins WHERE uid = @Uid", account)
            .OfType<string>().Select(email => email.Trim().ToLowerInvariant()).ToList();
        var isBarred = database.Any(
            "SELECT 1 FROM provider_logins JOIN barred_logins USING (provider_id, raw_id) WHERE uid = @Uid", account)
            || claims.Any(email => database.Any(
                "SELECT 1 FROM barred WHERE email = @email UNION ALL SELECT 1 FROM barred_logins WHERE email = @email",
                new { email }))
            || (account.Email is { } own
                && database.Any("SELECT 1 FROM barred WHERE email = @email", new { email = own.Trim().ToLowerInvariant() }));
        if (isBarred)
            throw Refusal.Forbidden("banned");
    }
}
