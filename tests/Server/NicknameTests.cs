/*
 * Checks which nicknames the world takes and which it holds to be in use when they differ from a
 * taken one only in case, script or look. Members sign up under the taken names, then sam asks the
 * validation endpoint and tries to rename himself, and both routes must agree. The last test
 * spoils the stored keys while the world is stopped and expects the names to be found again after
 * a restart.
 */
using Glimmerock.Tests;
using Microsoft.Data.Sqlite;

namespace Glimmerock.Server.Tests;

public class NicknameTests : WorldTest
{
    [Theory]
    [MemberData(nameof(NicknameCases.Allowed), MemberType = typeof(NicknameCases))]
    public void The_world_takes_the_names_that_the_client_takes(string nickname, bool isAllowed) =>
        Assert.Equal(isAllowed, Nickname.IsAllowed(nickname));

    [Fact]
    public async Task A_name_that_reads_as_one_already_taken_is_in_use_in_any_case_and_script()
    {
        foreach (var taken in new[] { "BOB", "irmak", "OTTO", "Bruno31", "Çağrı", "ΟΔΟΣ", "Sam.B", "ijsbrand", "Strasse" })
            await Member(taken);
        var sam = await Member("sam");

        (string Name, bool Exists)[] names =
        [
            ("ВОВ", true), ("bob", true), ("İRMAK", true), ("IRMAK", true), ("ırmak", true), ("ΟΤΤΟ", true),
            ("ОТТО", true), ("BRUNO31", true), ("ÇAĞRI", true), ("çağri", true), ("Bruna31", false), ("Otto2", false),
            ("Οδος", true), ("ſam.b", true), ("ĳsbrand", true), ("Straße", true), ("ΟΔΟ", false),
        ];
        foreach (var (username, exists) in names)
        {
            AssertHas(new { allowed = true, exists }, await sam.Ok("POST /api/username-validation/", new { username }));
            // Only taken names are tried as a rename. A free one such as Otto2 could go through,
            // and the record checked at the end would no longer say sam.
            if (exists)
                Assert.Equal(409, await sam.Status($"PUT /api/users/{sam.Id}", new { user = new { username } }));
        }

        // The first letter is Cyrillic and the rest Latin. Such a mix is not allowed at all, so
        // the rename gets 400 and not the 409 of a taken name.
        AssertHas(new { allowed = false }, await sam.Ok("POST /api/username-validation/", new { username = "Вruno31" }));
        Assert.Equal(400, await sam.Status($"PUT /api/users/{sam.Id}", new { user = new { username = "Вruno31" } }));
        AssertHas(new { username = "sam" }, await sam.Record());
    }

    [Theory]
    [MemberData(nameof(NicknameCases.Alike), MemberType = typeof(NicknameCases))]
    public async Task A_name_that_looks_like_one_taken_is_in_use(string taken, string asked, bool alike)
    {
        await Member(taken);
        var sam = await Member("sam");

        var answer = await sam.Ok("POST /api/username-validation/", new { username = asked });
        AssertHas(new { allowed = true, exists = alike }, answer);
        Assert.Equal(alike ? 409 : 200, await sam.Status($"PUT /api/users/{sam.Id}", new { user = new { username = asked } }));
        AssertHas(new { username = alike ? "sam" : asked }, await sam.Record());
    }

    [Fact]
    public async Task Names_kept_under_the_earlier_fold_are_found_under_this_one_after_a_restart()
    {
        await Member("İRMAK");
        await Member("ОТТО");
        await Member("BiII");
        var bill = await Member("bilbo");
        var path = Path.Combine(Options.DataFolder, "world", "world.db");
        await Stop();
        // Pooling is off because a pooled connection would keep the file open past this block,
        // into the restart.
        using (var database = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            database.Open();
            // With a tilde added and the look emptied, the stored keys no longer fit the names, so
            // the lookups below depend on the restart working them out again. The second statement
            // puts Bill beside BiII, which look alike.
            using var command = new SqliteCommand(
                """
                UPDATE users SET username_key = upper(username_key) || '~', username_look = NULL;
                UPDATE users SET username = 'Bill' WHERE username = 'bilbo'
                """, database);
            command.ExecuteNonQuery();
        }

        await Restart();
        var sam = await Member("sam");
        foreach (var username in new[] { "irmak", "IRMAK", "OTTO", "Bill", "bill", "biii" })
            AssertHas(new { exists = true }, await sam.Ok("POST /api/username-validation/", new { username }));

        // Two names that the rule came to take for one are both kept.
        AssertHas(new { exists = false }, await bill.Ok("POST /api/username-validation/", new { username = "Bill" }));
        await bill.Ok($"PUT /api/users/{bill.Id}", new { user = new { username = "Bill", language = "es" } });
    }
}
