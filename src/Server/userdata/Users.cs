using System.Globalization;

namespace Glimmerock.Server;

/// <summary>Finds players and changes their profiles.</summary>
sealed class Users(Database database)
{
    public User? Find(int id) => database.Find<User>("SELECT * FROM users WHERE id = @id", new { id });

    public User Get(int id) => Find(id) ?? throw Refusal.NotFound();

    public User? FindByUid(string uid) => database.Find<User>("SELECT * FROM users WHERE uid = @uid", new { uid });

    /// <summary>By numeric id or by identity uid: both stand in the same place of a path.</summary>
    public User? FindByKey(string key) =>
        int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? Find(id) : FindByUid(key);

    public User? FindByName(string nickname) =>
        database.Find<User>("SELECT * FROM users WHERE username_key = @key", new { key = Nickname.Key(nickname) });

    /// <summary>
    /// Whether a player other than <paramref name="exceptId"/> has a name that counts as this one, by its key or by its look, or
    /// a banned player who deleted the account had it.
    /// </summary>
    public bool IsTaken(string nickname, int? exceptId) => database.Any(
        """
        SELECT 1 FROM users
        WHERE (username_key = @key OR username_look = @look OR username_caps = @caps) AND id IS NOT @exceptId
        UNION ALL SELECT 1 FROM barred WHERE username_key = @key OR username_look = @look OR username_caps = @caps
        """,
        new { key = Nickname.Key(nickname), look = Nickname.Look(nickname), caps = CapsOf(nickname), exceptId });

    /// <summary>
    /// Brings the stored keys and looks up to the rules of <see cref="Nickname.Key"/> and <see cref="Nickname.Look"/>. Of two
    /// names that the key makes one, the later keeps its old key.
    /// </summary>
    public void Rekey() => database.Transact(() =>
    {
        var named = database.Query<(int, string, string, string?, string?)>(
            "SELECT id, username, username_key, username_look, username_caps FROM users WHERE username IS NOT NULL ORDER BY id");
        foreach (var (id, nickname, key, look, caps) in named)
        {
            if (Nickname.Key(nickname) is var fresh && fresh != key)
                database.Execute("UPDATE OR IGNORE users SET username_key = @fresh WHERE id = @id", new { id, fresh });
            if ((Nickname.Look(nickname), CapsOf(nickname)) is var seen && seen != (look, caps))
            {
                database.Execute(
                    "UPDATE users SET username_look = @Item1, username_caps = @Item2 WHERE id = @id",
                    new { id, seen.Item1, seen.Item2 });
            }
        }

        var barred = database.Query<(int, string)>("SELECT id, username FROM barred WHERE username IS NOT NULL");
        foreach (var (id, nickname) in barred)
        {
            database.Execute(
                "UPDATE barred SET username_key = @key, username_look = @look, username_caps = @caps WHERE id = @id",
                new { id, key = Nickname.Key(nickname), look = Nickname.Look(nickname), caps = CapsOf(nickname) });
        }
    });

    /// <summary>
    /// A player keeps the name that they have, even one that came to look like another's when the rule grew.
    /// </summary>
    public void Rename(int id, string nickname) => database.Transact(() =>
    {
        if (Find(id)?.Username != nickname && IsTaken(nickname, id))
            throw Refusal.Conflict("username_in_use");
        database.Execute(
            """
            UPDATE users SET username = @nickname, username_key = @key, username_look = @look, username_caps = @caps
            WHERE id = @id
            """,
            new { id, nickname, key = Nickname.Key(nickname), look = Nickname.Look(nickname), caps = CapsOf(nickname) });
    });

    /// <summary>Takes over the members that are present and leaves the others.</summary>
    public User Update(int id, Fields profile) => database.Transact(() =>
    {
        if (profile.OptionalText("username") is { } nickname)
        {
            if (Get(id).IsGuest)
                throw Refusal.Forbidden("guest");
            Rename(id, Nickname.IsAllowed(nickname) ? nickname : throw Refusal.Invalid("invalid_username"));
        }

        database.Execute(
            """
            UPDATE users SET first_name = coalesce(@first, first_name), last_name = coalesce(@last, last_name),
                gender = coalesce(@gender, gender), birthday = coalesce(@birthday, birthday),
                language = coalesce(@language, language), terms_accepted = coalesce(@terms, terms_accepted)
            WHERE id = @id
            """,
            new
            {
                id,
                first = profile.OptionalText("first_name"),
                last = profile.OptionalText("last_name"),
                gender = profile.OptionalText("gender", maxLength: 32),
                birthday = Birthday(profile.OptionalText("birthday")),
                language = profile.OptionalText("language", maxLength: 16),
                terms = profile.OptionalFlag("terms_accepted"),
            });
        return Get(id);
    });

    // The day as the player picked it; the time and offset that come with it mean nothing.
    static string? Birthday(string? text) =>
        string.IsNullOrEmpty(text) ? null
        : DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, out var day)
            ? day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)
            : throw Refusal.Invalid("invalid_birthday");

    static string CapsOf(string nickname) => Nickname.CapitalsLook(nickname);
}
