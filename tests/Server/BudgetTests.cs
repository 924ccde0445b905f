using System.Buffers.Text;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text.Json;

namespace Glimmerock.Server.Tests;

/// <summary>
/// What one account and one address may make the world store, spent for real from loopback addresses of their own: an
/// account's share, then the rest of its address's over other accounts while a second address goes on, and all of it again
/// an hour later.
/// </summary>
public sealed class BudgetTests : WorldTest
{
    const string CloudCode = "the operator's own code, which no client has";

    static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    int made;

    public static TheoryData<string> Kinds => new() { "sign-up", "report", "friend request", "mail", "cloud write", "receipt" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_callers_share_goes_through_then_it_is_refused_as_the_game_expects_until_it_is_won_back(string kind)
    {
        await Restart(Options.Settings! with { CloudAccessCode = CloudCode });
        var (perAccount, perAddress, request) = await Kind(kind);
        using var spender = new Wire(World.Address, IPAddress.Parse("127.0.0.2"));
        using var neighbour = new Wire(World.Address, IPAddress.Parse("127.0.0.3"));

        var first = perAccount is null ? null : await Caller(kind);
        var share = perAccount ?? perAddress;
        var spending = Stopwatch.StartNew();
        for (var i = 0; i < share; i++)
            (await request(spender, first)).Ok();
        AssertRefused(await request(spender, first), share, spending.Elapsed);

        // The address is the socket's: a header that names another changes nothing.
        foreach (var name in new[] { "X-Forwarded-For", "X-Real-IP", "X-Client-IP" })
            spender.Headers.Add(name, "127.0.0.9");
        spender.Headers.Add("Forwarded", "for=127.0.0.9");
        AssertRefused(await request(spender, first), share, spending.Elapsed);

        if (perAccount is { } accountShare)
        {
            AssertRefused(await request(neighbour, first), accountShare, spending.Elapsed);
            for (var spent = accountShare; spent < perAddress; spent += accountShare)
            {
                var other = await Caller(kind);
                for (var i = 0; i < Math.Min(accountShare, perAddress - spent); i++)
                    (await request(spender, other)).Ok();
            }

            AssertRefused(await request(spender, await Caller(kind)), perAddress, spending.Elapsed);
        }

        (await request(neighbour, perAccount is null ? null : await Caller(kind))).Ok();

        Clock.Advance(Hour);
        if (first is not null)
            await first.Renew();
        for (var i = 0; i < share; i++)
            (await request(spender, first)).Ok();
        AssertRefused(await request(spender, first), share, spending.Elapsed);
    }

    async Task<(int? PerAccount, int PerAddress, Func<Wire, Player?, Task<Answer>> Request)> Kind(string kind)
    {
        switch (kind)
        {
            case "sign-up":
                // A guest, an address with a password and a first sign-in with a provider all make an account.
                return (null, 100, (wire, _) => ++made switch
                {
                    var n when n % 3 == 0 => wire.Send(IdentityRoute("accounts:signUp"), new { }),
                    var n when n % 3 == 1 => wire.Send(
                        IdentityRoute("accounts:signUp"), new { email = $"new{n}@example.com", password = Password }),
                    var n => wire.Send(IdentityRoute("accounts:signInWithIdp"), new { postBody = GoogleBody($"new{n}") }),
                });
            case "report":
                var (reported, description) = (await Member("reported"), new string('x', 4000));
                return (20, 60, (wire, caller) => wire.Send("POST /api/user-reports",
                    new { report = new { reason = "other", user_id = reported.Id, user_created_id = caller!.Id, description } },
                    caller.Token));
            case "friend request":
                var asked = await Member("asked");
                return (60, 180, (wire, caller) => wire.Send($"POST /api/users/{asked.Id}/friend-requests/",
                    new { friend_request = new { requester_user_id = $"{caller!.Id}", id = asked.Id, status = "pending" } },
                    caller.Token));
            case "mail":
                return (10, 30, (wire, caller) => wire.Send(
                    "POST /api/address-verification-email", new { email = $"{caller!.Name}@example.com" }, caller.Token));
            case "receipt":
                // Made up, as anyone may make one: each is new, and marks itself as spent.
                return (60, 200, (wire, caller) => wire.Send("POST /api/verify-google-purchase", new
                {
                    purchase = new { product_id = "store_gems_tier_6", user_id = caller!.Uid, token = $"made-up-{++made:D8}" },
                }, caller.Token));
            default:
                return (null, 200, (wire, _) => wire.Send(
                    $"POST /prod/cloud-shared-storage/save-data/Note/k{++made}/1.0?secret-code={Uri.EscapeDataString(CloudCode)}",
                    new { text = "a note" }));
        }
    }

    Task<Player> Caller(string kind) => Member($"caller{++made}", withPassword: kind == "mail");

    static string GoogleBody(string id)
    {
        var credential = new { id, secret = "0123456789abcdef", email = (string?)null, name = "Sam Doe" };
        return $"providerId=google.com&id_token={Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(credential))}";
    }

    /// <summary>
    /// Refused as the game tells a refusal to wait: in the identity protocol's words there, and elsewhere with 429 and when
    /// one more of <paramref name="share"/> is back, which the time <paramref name="spent"/> spending has brought nearer.
    /// </summary>
    static void AssertRefused(Answer answer, int share, TimeSpan spent)
    {
        if (answer.Text.StartsWith("{\"error\"", StringComparison.Ordinal))
        {
            Assert.Equal((400, "TOO_MANY_ATTEMPTS_TRY_LATER"), (answer.Status, answer.Error));

            // Nothing failed, so the words of too many failed sign-ins would mislead whoever reads them.
            Assert.DoesNotContain("failed login", answer.Text, StringComparison.Ordinal);
            return;
        }

        var whole = Math.Ceiling((Hour / share).TotalSeconds);
        Assert.Equal((429, "\"TOO_MANY_ATTEMPTS_TRY_LATER\""), (answer.Status, answer.Text));
        var wait = int.Parse(answer.RetryAfter!, CultureInfo.InvariantCulture);
        Assert.InRange(wait, Math.Floor(whole - spent.TotalSeconds), whole);
    }
}
