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
    /// Brings the stored keys up to the rule of <see cref="Nickname.Key"/>. Of two names that it makes one, the later keeps its
    /// old key.
    /// </summary>
    public void Rekey() => database.Transact(() =>
    {
        var named = database.Query<(int, string, string)>(
            "SELECT id, username, username_key FROM users WHERE username IS NOT NULL ORDER BY id");
        foreach (var (id, nickname, key) in named)
        {
            if (Nickname.Key(nickname) is var fresh && fresh != key)
                database.Execute("UPDATE OR IGNORE users SET username_key = @fresh WHERE id = @id", new { id, fresh });
        }
    });

    public void Rename(int id, string nickname) => database.Transact(() =>
    {
        if (FindByName(nickname) is { } holder && holder.Id != id)
            throw Refusal.Conflict("username_in_use");
        database.Execute(
            "UPDATE users SET username = @nickname, username_key = @key WHERE id = @id",
            new { id, nickname, key = Nickname.Key(nickname) });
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
}
