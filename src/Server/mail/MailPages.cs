/*
 * Serves the web pages behind mailed links for resetting a password and verifying an address, and
 * a page that sends address changes back to the game. A reset takes two requests: the GET only
 * checks the code and puts it in a form, and the POST spends it and sets the password. Verifying
 * happens on the GET itself. Refusals on the reset and verify routes become readable pages through
 * Refuse.
 */
using System.Net;

namespace Glimmerock.Server;

/// <summary>The pages that mailed links open.</summary>
sealed class MailPages(Database database, Accounts accounts, MailCodes codes, Channels channels)
{
    /// <summary>
    /// Shown for every 404, since a code's lookup fails alike whether it was used, expired,
    /// mistyped or mailed to an address the account has since left.
    /// </summary>
    static readonly Page Expired =
        new("This link no longer works", "<p>It has been used or is more than an hour old. Ask for a new one in the game.</p>");

    static readonly Page OpenInGame = new(
        "Open this link in the game",
        "<p>While the game is waiting for it, run <code>./run.sh open</code> followed by this page's address.</p>");

    public void Map(Routes routes)
    {
        routes.Open($"GET /auth/{MailCodes.Reset}", call => ResetForm(call.Query("code")), Refuse);
        routes.Open($"POST /auth/{MailCodes.Reset}", Reset, Refuse);
        routes.Open($"GET /auth/{MailCodes.Verify}", Verify, Refuse);
        routes.Open("GET /change-email", _ => OpenInGame);
    }

    Page ResetForm(string code)
    {
        // Checks without spending, so the form can be opened again until a password is saved.
        codes.Check(code, MailCodes.Reset);
        return new Page("Choose a new password", $"""
            <form method="post" action="/auth/{MailCodes.Reset}">
              <input type="hidden" name="code" value="{WebUtility.HtmlEncode(code)}">
              <label>At least {Accounts.MinPasswordLength} characters
                <input type="password" name="password" minlength="{Accounts.MinPasswordLength}"
                  autocomplete="new-password" required>
              </label>
              <button>Save</button>
            </form>
            """);
    }

    Page Reset(Call call)
    {
        var code = call.Form("code");
        // A dead code is refused here, before any work goes into hashing.
        codes.Check(code, MailCodes.Reset);
        var hash = accounts.Hash(call.Form("password"));
        // Spend checks the code again, as another request may have used it during the hashing.
        // Sharing a transaction ties using up the code to changing the password.
        var uid = database.Transact(() =>
        {
            var uid = codes.Spend(code, MailCodes.Reset);
            accounts.TakeOver(uid, hash);
            return uid;
        });
        // Comes after the transaction, so a failed reset disconnects nobody.
        channels.EndSessions(connection => connection.Uid == uid);
        return new Page("Password changed", "<p>Go back to the game and sign in with your new password.</p>");
    }

    Page Verify(Call call)
    {
        database.Transact(() => accounts.MarkVerified(codes.Spend(call.Query("code"), MailCodes.Verify)));
        return new Page("Address verified", "<p>Thank you! You can go back to the game.</p>");
    }

    // A link that the disk can't take now still works later, so it is not told that it is wrong.
    static (int, object) Refuse(Refusal refusal) => (refusal.Status, refusal.Status switch
    {
        404 => Expired,
        503 => new Page("Try again later", $"<p>{WebUtility.HtmlEncode(refusal.Message)}</p>"),
        _ => new Page(
            "That password won't do",
            $"<p>Go back and type at least {Accounts.MinPasswordLength} characters, not only blanks.</p>"),
    });
}
