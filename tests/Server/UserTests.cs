/*
 * Follows a player's own data through the HTTP calls: the first load of a guest, registration,
 * nickname and look, purchases and receipts, and last the cloud store that holds shared records.
 * The tests act and then read the user's record, inventory or avatar back, so the amounts there
 * reveal a charge or a gift that was made twice or half done. Prices are not written down; they
 * follow from the balances before and after. The cloud store test restarts the world with
 * different access codes and reads the game's own code from the resources folder.
 */
using System.Text.Json;
using static Glimmerock.Server.Tests.TestCatalogue;

namespace Glimmerock.Server.Tests;

public class UserTests : WorldTest
{
    /// <summary>
    /// An anonymous type cannot take the type of a property from a bare null, so the expected
    /// records use this typed constant.
    /// </summary>
    const string? Null = null;

    [Fact]
    public async Task A_new_guest_has_all_that_the_load_after_signing_in_asks_for()
    {
        AssertHas(
            new { minVersionRequired = "3.9.1", production_url = World.Address.Host, idRoomToJumpAfterLoginProduction = Plaza },
            (await Wire.Send("GET /remote-config?appVersion=4.0.0")).Ok());

        var guest = await Guest();

        // Guest names have a fixed form of "guest" and 15 digits. The nickname test below checks
        // that no player may choose a name of that form.
        Assert.Matches(@"^guest\d{15}$", guest.Name);
        AssertHas(
            new
            {
                id = guest.Id,
                firebase_uid = guest.Uid,
                first_name = Null,
                last_name = Null,
                friend_count = 0,
                friend_request_count = 0,
                gold = 50,
                gems = 1000,
                country = Null,
                email = Null,
                gender = Null,
                photo_url = Null,
                custom_avatar = false,
                room_type = Null,
            },
            await guest.Record());
        AssertHas(new { id = 1000, type = "body", gender = "unisex", layers = "0" }, (await guest.Data("GET /api/items/"))[0]);
        AssertHas(
            new { body = new { id_in_game = "0" }, skin_color = 24, lip_color = 0 },
            await guest.Data($"GET /api/avatar/{guest.Uid}"));
        // A new guest owns one thing, the room; later tests rely on this single entry to show that
        // a refused call has given nothing.
        AssertHas(new[] { new { count = 1, item = new { id_in_game = 0, type = "room" } } }, await guest.Inventory());
        AssertHas(
            new { instance_id = $"house-{guest.Id}", name_prefab = "Cottage", owner_id = guest.Id },
            await guest.Data($"GET /api/users/{guest.Id}/room"));
        Assert.Empty((await guest.Data($"GET /api/users/{guest.Id}/blocked-user")).AsArray());
        AssertHas(new { status = "active", suspension_end = Null }, await guest.Data($"GET /api/users/{guest.Id}/status"));
        await guest.Ok("POST /api/user-sessions", new { user_session = new { user_id = guest.Id } });
        await guest.Ok($"POST /api/users/{guest.Id}/login-tracking", new { login = new { platform = "unknown" } });
    }

    [Fact]
    public async Task A_guest_who_registers_keeps_everything_and_gets_the_gift_once()
    {
        var guest = await Guest();
        var (id, convert) = (guest.Id, $"POST /api/guest-user/{guest.Uid}/convert_to_registered_user");
        await guest.Buy(GemShirt);
        var inventory = await guest.Inventory();
        // While the guest has no login but the guest's own, conversion is refused; it is the
        // provider linked below that makes it possible.
        Assert.Equal(403, await guest.Status(convert, new { user = guest.Application("Sam") }));

        // The guest's token makes this a link to the same account, so the uid stays and the
        // belongings with it.
        AssertHas(
            new { localId = guest.Uid },
            (await SignInWithGoogle("sam", email: "sam@example.com", idToken: guest.Token)).Ok());
        await guest.Become(convert, guest.Application("Sam"));
        // The second conversion succeeds but must bring no second gift. The shirt leaves 970 of
        // 1000 gems and the gift adds 1000, which gives 1970; a repeated gift would show as 2970.
        // Gold goes from 50 to 100 in the same way.
        await guest.Become(convert, guest.Application("Sam"));

        AssertHas(
            new { id, username = "Sam", email = "sam@example.com", gems = 1970, gold = 100, birthday = "2004-03-03" },
            await guest.Record());
        AssertHas(inventory, await guest.Inventory());
    }

    [Fact]
    public async Task A_nameless_user_is_completed_with_a_free_and_allowed_nickname()
    {
        // Holds the name that "çiçek" is tried against below: it is allowed in itself but taken,
        // so names are compared without regard to case, beyond ASCII letters too.
        await Member("Çiçek");
        var sam = new Player(Wire, (await SignInWithGoogle("sam")).Ok());
        // The sign-in alone makes an account but no user, so the record is missing until the POST
        // below, which may leave the name out.
        Assert.Equal(new Answer(404, "\"Not Found\""), await sam.Send($"GET /api/users/{sam.Uid}"));
        await sam.Become("POST /api/users", sam.Application(null));

        (string Name, bool Allowed, bool Exists)[] refused =
        [
            ("çiçek", true, true), ("ab", false, false), ("guest123456789012345", false, false), ("<b>Sam", false, false),
            ("Sam ", false, false), ("Sam\n", false, false), (new string('x', 21), false, false),
        ];
        foreach (var (username, allowed, exists) in refused)
        {
            AssertHas(new { allowed, exists }, await sam.Ok("POST /api/username-validation/", new { username }));
            // Asking first is not enough: the call that sets the name has to refuse the same names
            // by itself, for a client that skips the validation.
            Assert.InRange(await sam.Status("POST /api/users", new { user = sam.Application(username) }), 400, 409);
        }

        await sam.Become("POST /api/users", sam.Application("Sam Doe"));
        // The user is addressed by uid here and by number in the next call, and both must reach
        // the same record. The text "true" comes back as a boolean.
        await sam.Ok($"PUT /api/users/{sam.Uid}", new { user = new { gender = "pnts", terms_accepted = "true" } });
        await sam.Ok($"PUT /api/users/{sam.Id}", new { user = new { language = "tr" } });
        AssertHas(
            new { username = "Sam Doe", gems = 2000, gold = 100, gender = "pnts", terms_accepted = true, language = "tr" },
            await sam.Record());
    }

    [Fact]
    public async Task The_first_look_is_free_and_later_ones_must_be_owned()
    {
        var guest = await Guest();
        var save = $"PUT /api/avatar/{guest.Uid}";
        var inADress = Look(("dress_id", Dress), ("shirt_id", null), ("pants_id", null));
        // Four looks fail for different reasons: no shirt and no dress to replace it, a chair in
        // the place of a shirt, a skin colour that is not accepted, and glasses that are retired.
        // The single inventory entry afterwards shows that none of them was granted in part.
        Assert.Equal(400, await guest.Status(save, Look(("shirt_id", null))));
        Assert.Equal(400, await guest.Status(save, Look(("shirt_id", GoldChair))));
        Assert.Equal(400, await guest.Status(save, Look(("skin_color", 3))));
        Assert.Equal(403, await guest.Status(save, Look(("glasses_id", RetiredGlasses))));
        Assert.Single((await guest.Inventory()).AsArray());

        // The first saved look gives the shirt for nothing, so gems stay at 1000. It also sets
        // custom_avatar, after which the unowned dress is refused until it has been bought.
        await guest.Ok(save, Look(("shirt_id", GemShirt)));
        AssertHas(
            new { custom_avatar = true, gems = 1000, shirt_id = GemShirt, dress_id = Null, hair_color = 56 },
            await guest.Record());
        Assert.Equal(403, await guest.Status(save, inADress));

        await guest.Buy(Dress);
        await guest.Ok(save, inADress);
        var look = await guest.Data($"GET /api/avatar/{guest.Uid}");
        AssertHas(new { dress = new { id_in_game = "0" }, skin_color = 25 }, look);
        Assert.Null(look["shirt"]);
    }

    [Fact]
    public async Task Purchases_are_priced_by_the_catalogue_and_go_through_whole_or_not_at_all()
    {
        var guest = await Guest();
        var earn = $"POST /api/users/{guest.Uid}/gold-earned";
        // Two lamps at 600 gems exceed the guest's 1000, and two chairs at 50 gold exceed the 50.
        // The shirt could be paid for in the other baskets, but must not be bought when the rest
        // of its basket fails.
        foreach (var basket in
            new int[][] { [GemLamp, GemLamp], [GemShirt, GoldChair, GoldChair], [GemShirt, RetiredGlasses], [GemShirt, 7] })
            Assert.InRange((await guest.TryBuy(basket)).Status, 400, 499);
        Assert.Single((await guest.Inventory()).AsArray());

        AssertHas(
            new[] { new { item_id_in_game = 1, item_type = "shirt" }, new { item_id_in_game = 0, item_type = "chair" } },
            (await guest.TryBuy(GemShirt, GoldChair)).Ok()["data"]);
        // Buying a shirt that is already owned succeeds without a second charge: 1000 - 30 leaves
        // 970 gems, as after the first purchase. The chair has taken the 50 gold.
        await guest.Buy(GemShirt);
        AssertHas(new { gems = 970, gold = 0 }, await guest.Record());

        // The purchase has taken the gold that the client reports.
        await guest.Ok(earn, new { gold = -50 });
        await guest.Ok(earn, new { gold = 0 });
        // The report of -50 matches what the chair cost and leaves the balance at 0, while a
        // further loss of 1 has no purchase behind it and is refused.
        Assert.Equal(422, await guest.Status(earn, new { gold = -1 }));

        // Eight purchases race for 970 gems at 600 each. One may win and leave 370; a balance
        // checked apart from its charge could let several through.
        var together = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => guest.TryBuy(GemLamp)));
        Assert.Single(together, answer => answer.Status == 200);
        AssertHas(new { gems = 370, gold = 0 }, await guest.Record());
    }

    [Fact]
    public async Task A_receipt_is_credited_once()
    {
        var ada = await Member("ada");
        (string Product, int State)[] attempts = [("store_gems_tier_7", 1), ("store_gems_tier_3", 0), ("store_gems_tier_6", 1)];
        foreach (var (product, purchaseState) in attempts)
        {
            var purchase = new { product_id = "com.example.android." + product, user_id = ada.Uid, token = "0123456789abcdef" };
            AssertHas(new { purchaseState }, await ada.Ok("POST /api/verify-google-purchase", new { purchase }));
        }

        // From the 2000 gems of a newly registered player, a single credit of 3750 makes 5750.
        AssertHas(new { gems = 5750 }, await ada.Record());
    }

    [Fact]
    public async Task The_older_pet_receipt_and_terms_calls_still_work()
    {
        var ada = await Member("ada");
        var purchase =
            new { receipt = "com.example.ios.store_gems_tier_1", user_id = ada.Uid, transaction_id = "0123456789abcdef" };
        AssertHas(new { status = 0 }, await ada.Ok("POST /api/verify-apple-purchase", new { purchase }));

        await ada.Ok($"PUT /api/user/{ada.Uid}/pet/{Cat}", new { });
        // The same pet is chosen again through the shorter path. The count of 1 below shows that
        // the second call did not add another cat.
        AssertHas(new { pet_item_name_prefab = "Cat" }, await ada.Data($"PUT /api/user/{ada.Uid}/{Cat}", new { }));
        AssertHas(new[] { new { count = 1, item = new { type = "pet" } } }, await ada.Data($"GET /api/user/{ada.Uid}/pet"));
        AssertHas(new { gems = 2300 }, await ada.Record());

        AssertHas(new { title = "Şartlar ve koşullar" },
            (await Wire.Send("GET /api/terms-and-conds?lang=tr")).Ok()["termsAndConds"]);
    }

    [Fact]
    public async Task The_cloud_store_is_written_and_listed_only_with_the_operators_code_and_keeps_what_the_world_seeded()
    {
        const string root = "/prod/cloud-shared-storage", table = "LocalizationsDTO/localization-dictionaries/1.0.0";
        const string code = "the operator's own code, which no client has";
        var shipped = ShippedCloudCode();
        // Kept as text, so that the comparison near the end notices any change to the seeded
        // record.
        var seed = (await Wire.Send($"GET {root}/fetch-data/{table}")).Ok()["options"]!.ToJsonString();
        Assert.Contains("Spanish", seed, StringComparison.Ordinal);

        // A world whose operator took the game's own code, as older notes showed, takes it from nobody, and says so.
        foreach (var world in new[] { "", shipped, code })
        {
            await Restart(Options.Settings! with { CloudAccessCode = world });
            // The warning is expected in the round with the game's own code and an empty log in
            // the other two.
            Assert.Equal(world == shipped ? [ShippedCodeRefused] : [], TakeLog());
            foreach (var guess in new[] { "", $"?secret-code={shipped}", "?secret-code=guess" })
            {
                Assert.Equal(403, (await Wire.Send($"POST {root}/save-data/Note/k/1.0{guess}", new { text = "forged" })).Status);
                Assert.Equal(403, (await Wire.Send($"DELETE {root}/delete-data/{table}{guess}")).Status);
                Assert.Equal(403, (await Wire.Send($"GET {root}/get-keys/Note/1.0{guess}")).Status);
            }
        }

        // The code holds spaces, a comma and an apostrophe, so it is escaped before it goes into
        // the query.
        var key = $"?secret-code={Uri.EscapeDataString(code)}";
        foreach (var version in new[] { "1.1", "1.2" })
            (await Wire.Send($"POST {root}/save-data/Note/k/{version}{key}", new { text = version })).Ok();
        // Asking for version 1.1 returns it and the newer 1.2, in that order.
        AssertHas(
            new[] { new { version = "1.1", data = new { text = "1.1" } }, new { version = "1.2", data = new { text = "1.2" } } },
            (await Wire.Send($"GET {root}/fetch-data/Note/k/1.1")).Ok()["options"]);
        AssertHas(new { keys = new[] { "k" } }, (await Wire.Send($"GET {root}/get-keys/Note/1.2{key}")).Ok());

        // Not even the operator's code overwrites a seeded record from outside; a newer version stands in for it.
        Assert.Equal(403, (await Wire.Send($"POST {root}/save-data/{table}{key}", new { infos = Array.Empty<int>() })).Status);
        Assert.Equal(403, (await Wire.Send($"DELETE {root}/delete-data/{table}{key}")).Status);
        Assert.Equal(seed, (await Wire.Send($"GET {root}/fetch-data/{table}")).Ok()["options"]!.ToJsonString());

        // The largest record that the store takes, and one byte more.
        var largest = JsonSerializer.Serialize(new string('x', (192 * 1024) - 2));
        (await Wire.Send($"POST {root}/save-data/Note/large/1.0{key}", largest)).Ok();
        // The two quotes count towards the size, so the text is 196,606 letters and the record
        // 196,608 bytes. The replacement matches at the opening quote alone and adds one letter,
        // which makes 196,609 and is refused.
        var larger = await Wire.Send($"POST {root}/save-data/Note/larger/1.0{key}", largest.Replace("\"x", "\"xx"));
        Assert.Equal(413, larger.Status);
        var stored = (await Wire.Send($"GET {root}/fetch-data/Note/large/1.0")).Ok()["options"]![0]!["data"]!;
        Assert.Equal(largest, stored.ToJsonString());
    }

    /// <summary>
    /// Has to match the world's log line word for word, since the test compares the whole log with
    /// it.
    /// </summary>
    const string ShippedCodeRefused =
        "cloudAccessCode is the code that the game ships to every player: the cloud store takes no writes until it is another.";

    /// <summary>The code that the game ships for saving to the cloud store, which every player has.</summary>
    static string ShippedCloudCode()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the folder that the tests run in until one holds resources/settings.json, so
        // it does not depend on how deep the build output lies. Above the root Parent is null, and
        // the search ends in an exception.
        while (!File.Exists(Path.Combine(folder.FullName, "resources", "settings.json")))
            folder = folder.Parent ?? throw new FileNotFoundException("resources/settings.json");
        // The parser rejects comments and trailing commas unless told otherwise, and the settings
        // file may contain both.
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        var text = File.ReadAllText(Path.Combine(folder.FullName, "resources", "settings.json"));
        using var settings = JsonDocument.Parse(text, options);
        return settings.RootElement.GetProperty("CloudStorageAccessCode").GetString()!;
    }
}
