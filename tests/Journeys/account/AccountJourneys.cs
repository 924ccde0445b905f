/*
 * Takes accounts through changes of password and address, mailed resets and deletion, from the
 * game's pages to the world's answer. SubmitPage fills the named fields, submits and waits for its
 * first argument to appear. Mail is read from World.Operator, and Open hands links to the running
 * game. Clock.Advance makes a sign-in old without waiting. Errors that a step is meant to cause
 * are announced with AllowErrors before that step.
 */
using System.Text.RegularExpressions;
using Glimmerock.Desktop;

namespace Glimmerock.Journeys;

public sealed class AccountJourneys : Journey
{
    /// <summary>
    /// The new password has exactly six characters, the fewest that are accepted; "fivec" has five
    /// and is refused.
    /// </summary>
    const string Email = "mira@example.com", NewEmail = "mira+new@example.org", NewPassword = "six ch";

    /// <summary>A poll of the friends may fall between the end of a sign-in and the restart.</summary>
    static readonly string[] RefusedPoll = ["FriendsNotificationsServices", "/friend"];

    [Fact]
    public async Task The_password_is_checked_then_changed_and_never_logged()
    {
        var game = await Launch().EnterPlaza("Mira");
        await game.OpenAccountPage("Password");
        await game.SubmitPage("Wrong password", ("CurrentPassword", "not that one"));
        await game.SubmitPage("NewPassword", ("CurrentPassword", SignInSteps.Password));
        await game.SubmitPage("Use at least 6 characters", ("NewPassword", "fivec"));
        Assert.Equal(1, await game.Count("Error"));
        await game.SubmitPage("This field is required", ("NewPassword", NewPassword));
        // The two entries differ only in case, so the comparison has to be exact.
        await game.SubmitPage("The passwords don't match", ("ConfirmPassword", "SIX CH"));
        await game.Screenshot("account/new-password");
        await game.SubmitPage("PasswordChanged", ("ConfirmPassword", NewPassword));
        await game.Screenshot("account/password-changed");
        await game.Click("GoPlay");
        await game.UntilGone("BurguerMenu");

        await game.LogOut();
        // The old password must fail now. The login form stays open, so SubmitLogIn can try the
        // new one on it.
        await game.LogInWithEmail(Email, SignInSteps.Password);
        await game.Until("PasswordHint");
        await game.SubmitLogIn(Email, NewPassword);
        await game.UntilRoom("Plaza");
        // The three passwords go into the pattern as they are, so they have to stay free of
        // characters with a meaning in regular expressions.
        Assert.DoesNotMatch($"not that one|{SignInSteps.Password}|{NewPassword}", await game.Log());
    }

    [Fact]
    public async Task The_address_changes_when_its_own_link_reaches_the_game()
    {
        var game = await Launch().EnterPlaza("Mira");
        await game.OpenAccountPage("Email");
        await game.SubmitPage("Error");
        Assert.Equal(2, await game.Count("This field is required"));
        await game.SubmitPage(
            "Enter a valid e-mail address", ("NewEmail", "mira@example.test"), ("YourPassword", "not that one"));
        // Both fields are judged in one submission: the address error and the password error
        // appear together.
        await game.Until("Wrong password");
        game.AllowErrors("EMAIL_EXISTS");
        await game.SubmitPage("This e-mail is in use", ("NewEmail", Email), ("YourPassword", SignInSteps.Password));
        // None of the refused attempts may have sent a mail; the counts and positions further down
        // rely on it.
        Assert.Empty(World.Operator.Mail());

        // A second request, after going back, must not confirm twice: the second confirmation would be refused.
        await game.SubmitPage("typo@example.org", ("NewEmail", "typo@example.org"), ("YourPassword", SignInSteps.Password));
        await game.Click("CheckBack");
        await game.SubmitPage("ChangeCheck", ("NewEmail", NewEmail), ("YourPassword", SignInSteps.Password));
        Assert.Equal(NewEmail, await game.Read("Address"));
        await game.Screenshot("account/change-mail");
        await game.Click("Resend");
        await game.Wait(1);
        // One mail for the mistyped address, one for the new one and one for the resend. Index 0
        // is therefore the outdated link, and the last is the one to open.
        Assert.Equal(["typo@example.org", NewEmail, NewEmail], World.Operator.Mail().Select(mail => mail.To));

        // Only the world's own link, with its code, confirms; one that the world refuses leaves the player waiting.
        var link = World.Operator.Mail()[^1].Link;
        var elsewhere = new UriBuilder(link) { Host = "world.example" }.Uri.ToString();
        // Each link is wrong in one way: a changed code, an extra parameter, another case in the
        // path, no code, plain http, a foreign host, and the link of the request that was
        // replaced.
        string[] wrongs =
        [
            link + "1", link + "&more=1", link.Replace("change-email", "Change-Email"), link.Split("&code=")[0],
            link.Replace("https://", "http://"), elsewhere, World.Operator.Mail()[0].Link,
        ];
        game.AllowErrors(["invalid_code", "Unable to confirm change email"]);
        foreach (var wrong in wrongs)
            Open(game, wrong);
        // Gives the wrong links time to do harm before the check that the page still waits.
        await game.Wait(2);
        Assert.True(await game.Sees("ChangeCheck"));

        Open(game, link);
        await game.Until("EmailChanged");
        await game.Screenshot("account/email-changed");
        Assert.Equal(NewEmail, await game.Ask("stored", "stored-email"));
        await game.Click("GoPlay");
        await game.LogOut();
        await game.LogInWithEmail(NewEmail, SignInSteps.Password);
        await game.UntilRoom("Plaza");
    }

    [Fact]
    public async Task Finishing_a_mailed_reset_restarts_the_game_signed_out()
    {
        var game = await Launch().EnterPlaza("Mira");
        game.AllowErrors(["credentials expired", .. RefusedPoll]);
        await game.OpenAccountPage("Password");
        await game.Click("Forgot");
        await game.Wait(6);
        Assert.Equal(Email, await game.Read("Address"));
        // Single also fails on a second mail, so the one request must have sent exactly one.
        var mail = Assert.Single(World.Operator.Mail());
        Assert.Equal(Email, mail.To);

        // Stands in for the browser in which the player opens the mail. The link leads to the
        // test's own world, hence no proxy and no check of the certificate.
        using var browser = new HttpClient(new HttpClientHandler
        {
            UseProxy = false,
            ServerCertificateCustomValidationCallback = HttpClientHandler.DangerousAcceptAnyServerCertificateValidator,
        });
        // The code is cut from the link and posted back to the same address with the new password,
        // as a form.
        using var form = new FormUrlEncodedContent([new("code", mail.Link.Split("code=")[1]), new("password", NewPassword)]);
        (await browser.PostAsync(mail.Link, form)).EnsureSuccessStatusCode();

        // There is no LogOut before this: the game must have come back to the login by itself once
        // the reset was done.
        await game.LogInWithEmail(Email, NewPassword);
        await game.UntilRoom("Plaza");
    }

    /// <summary>
    /// The watch that a reset mail starts ends with the session, so the player's own logout restarts the game once, and the
    /// restarted game has all its services.
    /// </summary>
    [Fact]
    public async Task A_logout_while_a_reset_mail_is_awaited_restarts_the_game_once()
    {
        var game = await Launch().EnterPlaza("Mira");
        game.AllowErrors(RefusedPoll);
        await game.OpenAccountPage("Password");
        await game.Click("Forgot");
        await game.Until("ResetCheck");
        await game.Click("CloseCheck");
        await game.LogOut();
        // Leaves time for a watch that outlived the session to notice something and restart the
        // game again.
        await game.Wait(6);

        // This message belongs to the restart that a finished reset causes. Here no reset was
        // finished, so it must not appear.
        Assert.DoesNotContain("credentials expired", await game.Log());
        await game.LogInWithEmail(Email, SignInSteps.Password);
        await game.UntilRoom("Plaza");
    }

    [Fact]
    public async Task A_deleted_account_leaves_the_room_and_cannot_log_in_again()
    {
        var (game, other) = (await Launch("mira").EnterPlaza("Mira"), await Launch("other").EnterPlaza());
        // The second player has to see Mira first, or her absence later would prove nothing.
        await other.UntilStill("Mira");
        game.AllowErrors(RefusedPoll);
        await game.OpenAccountPage("DeleteAccount");
        // Backing out must leave the account as it is, so the page can be opened again.
        await game.Click("KeepAccount");
        await game.OpenAccountPage("DeleteAccount");
        await game.Click("ConfirmDelete");
        await game.UntilLoginScreen();
        await other.UntilAvatar("Mira", "absent");
        // The address kept on the device goes too.
        Assert.Equal("", await game.Ask("stored", "stored-email"));

        await game.LogInWithEmail(Email, SignInSteps.Password);
        await game.Until("There's no account with this email");
    }

    /// <summary>
    /// A password change signs in again within the session that is playing, which the world therefore keeps: the player walks
    /// on where a second player sees it, without a restart.
    /// </summary>
    [Fact]
    public async Task A_password_change_after_a_long_while_keeps_the_changer_playing()
    {
        var (mira, otto) = await this.TwoInThePlaza("Mira", "Otto");
        var starts = await Starts(mira);
        // Makes the sign-in old, so that changing the password needs a new one in the middle of
        // play.
        Clock.Advance(TimeSpan.FromMinutes(20));
        await mira.OpenAccountPage("Password");
        await mira.SubmitPage("NewPassword", ("CurrentPassword", SignInSteps.Password));
        await mira.Fill("NewPassword", NewPassword);
        await mira.SubmitPage("PasswordChanged", ("ConfirmPassword", NewPassword));
        await mira.Click("GoPlay");
        await mira.UntilGone("BurguerMenu");
        await mira.Wait(2);
        // Otto's game is the witness: Mira's steps reach him only if the world still keeps her
        // session.
        await mira.StandAt("2.5,-3.5", otto);

        // A closed socket would have restarted the game, which signs in again by itself and comes back here.
        Assert.Equal(starts, await Starts(mira));

        // Counts the event that each start writes to the log, so an equal count before and after
        // means no restart.
        static async Task<int> Starts(GameClient game) =>
            Regex.Matches(await game.Log(), "Analytics event: AuthFlowInitFirebase").Count;
    }

    /// <summary>
    /// After a while in the game, the world takes a new address or a deletion only from a fresh sign-in: the game signs in
    /// again with the password that the player typed, or asks for it.
    /// </summary>
    [Fact]
    public async Task A_sign_in_from_long_ago_signs_in_again_before_a_new_address_or_a_deletion()
    {
        var (game, other) = (await Launch("mira").EnterPlaza("Mira"), await Launch("other").EnterPlaza());
        game.AllowErrors(["CREDENTIAL_TOO_OLD_LOGIN_AGAIN", "ReauthenticateAsync encountered an error", .. RefusedPoll]);
        Clock.Advance(TimeSpan.FromMinutes(6));
        await game.OpenAccountPage("Email");
        // The password typed on this page is enough for signing in again, so no further question
        // comes up, although the old sign-in is refused.
        await game.SubmitPage("ChangeCheck", ("NewEmail", NewEmail), ("YourPassword", SignInSteps.Password));
        Assert.Equal(NewEmail, Assert.Single(World.Operator.Mail()).To);
        await game.Click("CloseCheck");

        // The change of address has just renewed the sign-in, so the clock has to move on again
        // before a deletion is refused as too old.
        Clock.Advance(TimeSpan.FromMinutes(6));
        await game.OpenAccountPage("DeleteAccount");
        await game.Click("ConfirmDelete");
        // Nobody has typed a password on the way here, so the game must ask for one. An empty and
        // a wrong entry are both refused first, and the account stays.
        await game.Until("DeletePasswordField");
        await game.Screenshot("account/delete-asks-password");
        await game.Click("ConfirmDelete");
        await game.Until("This field is required");
        await game.Fill("DeletePassword", "not that one");
        await game.Click("ConfirmDelete");
        await game.Until("Wrong password");
        await game.Screenshot("account/delete-wrong-password");
        await game.Fill("DeletePassword", SignInSteps.Password);
        await game.Click("ConfirmDelete");
        await game.UntilLoginScreen();
        await other.UntilAvatar("Mira", "absent");
        await game.LogInWithEmail(Email, SignInSteps.Password);
        await game.Until("There's no account with this email");
    }

    [Fact]
    public async Task A_provider_account_signs_in_there_again_before_a_deletion_from_long_ago()
    {
        var game = Launch("sam");
        await game.UntilLoginScreen();
        // Sam's account comes from a provider and has no password in the game, so the deletion
        // below can't ask for one.
        await game.Ask("enter-with-google", "Sam");
        await game.Click("NewAccount");
        await game.UntilSignedIn();
        await game.UntilRoom("Plaza");
        game.AllowErrors(["CREDENTIAL_TOO_OLD_LOGIN_AGAIN", "ReauthenticateAsync encountered an error", .. RefusedPoll]);
        Clock.Advance(TimeSpan.FromMinutes(6));

        // Closing the provider's page keeps the account, and so does signing in there as someone new, who is nobody here;
        // signing in there with the account's own deletes it.
        await game.OpenAccountPage("DeleteAccount");
        await game.Click("ConfirmDelete");
        await game.Click("CancelAccount");
        await game.UntilGone("CancelAccount");
        Assert.True(await game.Sees("ConfirmDelete"));
        // A password field would be a dead end for this player.
        Assert.False(await game.Sees("DeletePasswordField"));
        await game.Click("ConfirmDelete");
        await game.Click("NewAccount");
        await game.UntilGone("NewAccount");
        // Signing in as someone else must lead back to the question, with the account still there.
        await game.Until("ConfirmDelete");
        await game.Click("ConfirmDelete");
        await game.Screenshot("account/delete-at-provider");
        // The earlier NewAccount added another identity at the provider, so the choice is made by
        // number; #1 is the one that belongs to this account.
        await game.Click("Account#1");
        await game.UntilLoginScreen();

        // The identity has no player any more.
        game.AllowErrors("/api/users/");
        await game.Click("Google");
        await game.Click("Account");
        // The provider still knows the identity, but the game treats it as a newcomer.
        await game.Until("You need an account");
    }

    /// <summary>
    /// Delivers a link to the game that runs under this client's profile, found by its data folder.
    /// The assert only says that the link was handed over, so it holds for wrong links too; what
    /// the game makes of them is checked by the caller.
    /// </summary>
    void Open(GameClient game, string link) => Assert.True(LinkInbox.Send(Profile.FolderOf(DataFolder, game.Profile), link));
}
