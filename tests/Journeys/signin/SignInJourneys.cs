/*
 * Tests the current sign-in screens against a running world: guests, mail accounts, providers,
 * registering, reconnecting and the version check. Start launches a game for a profile; launching
 * the same profile again continues with what that device kept, while a new profile begins empty.
 * Several tests kill the game or stop the world partway, then check how the next start recovers.
 * Besides asking the game, they read the world's database through Count and RegistrationTypeOf,
 * which open a fresh read-only connection for each question. The remaining helpers repeat common
 * steps on the nickname form, the date wheels and the messages.
 */
using Glimmerock.Server;
using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Glimmerock.Journeys;

public sealed class SignInJourneys : Journey
{
    /// <summary>
    /// A game looks up its player by this path before the world has made one, so Start allows
    /// errors that name it in every test.
    /// </summary>
    const string NoSuchUser = "/api/users/";

    [Fact]
    public async Task A_guest_is_one_click_from_the_editor_and_comes_back_without_any()
    {
        var game = Start();
        await game.UntilLoginScreen();
        await game.Screenshot("signin/login");
        await game.SignInAsGuest(savedLook: false);
        await game.UntilScene("AvatarCustomization");
        Assert.Matches(@"^guest\d{15}$", game.Name);
        // The filter keeps only the events about guests and about where the flow goes next, and
        // the list fixes their order as well as their number.
        Assert.Equal(
            "SSO_GuestFirebaseLogin,SSO_GuestFirebaseLoginSucceed,AuthFlowGuestSucceed,AuthFlowGoToAvatarCustomization",
            await game.Ask("analytics", "^(SSO_|AuthFlow)(Guest|GoTo)"));

        // Both are read while the game runs, the name for comparing with the next launch and the
        // token for searching the log.
        var (name, token) = (game.Name, await game.Ask("login-token"));
        Assert.DoesNotContain(token, await game.Log());
        // Without a saved look, the next launch would end in the avatar editor and not in the
        // Plaza.
        await SaveFirstLook(game);
        await game.Quit();
        var files = Directory.EnumerateFiles(DataFolder, "*.json", SearchOption.AllDirectories).ToList();
        // Assert.All passes on an empty list, so this makes sure that there were files to search.
        Assert.NotEmpty(files);
        // Every token starts so; three letters alone turn up in random keys now and then.
        Assert.All(files, file => Assert.DoesNotContain("eyJhbGciOi", File.ReadAllText(file)));

        // Nothing is clicked from here on: the kept sign-in alone must lead to the same guest.
        game = await Start().UntilSignedIn();
        await game.UntilRoom("Plaza");
        Assert.Equal(name, game.Name);
    }

    /// <param name="stored">The kill comes as soon as the device's store holds this, before the player is asked for.</param>
    [Theory]
    [InlineData("identity-current-user")]
    [InlineData("firebase-login-token")]
    public async Task A_guest_killed_before_the_world_made_the_player_is_made_at_the_next_start(string stored)
    {
        var game = Start();
        await game.UntilLoginScreen();

        var store = Path.Combine(Desktop.Profile.FolderOf(DataFolder, game.Profile), "device.json");
        // Not awaited yet, because the kill has to come while the sign-in that it starts is still
        // under way.
        var click = game.Click("PlayAsGuest");
        while (!File.Exists(store) || !File.ReadAllText(store).Contains(stored, StringComparison.Ordinal))
            await Task.Delay(1);
        await game.Kill();
        // The click may fail when its game dies under it. Its outcome does not matter, but it is
        // awaited so that nothing of it runs on into the next start.
        await click.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        // One account and no player: the kill fell between the two steps, which is the state that
        // the next start has to repair.
        Assert.Equal((1, 0), (Count("SELECT count(*) FROM accounts"), Count("SELECT count(*) FROM users")));

        game = await Start().UntilSignedIn();
        await game.UntilScene("AvatarCustomization");
        Assert.Matches(@"^guest\d{15}$", game.Name);
        // The player was made for the account already there. A second account would give (2, 1).
        Assert.Equal((1, 1), (Count("SELECT count(*) FROM accounts"), Count("SELECT count(*) FROM users")));
    }

    /// <summary>
    /// Each round kills a new player's game a moment after "Play as guest": half as long as the last round waited when that
    /// one's game had kept the guest's sign-in, else twice as long, so that the rounds close in on the moment it keeps it on
    /// any machine. A game that kept the sign-in comes back as that guest; one that did not is asked to sign in, and the
    /// account that the world made meanwhile, if any, is taken away by the next day.
    /// </summary>
    [Fact]
    public async Task A_guest_killed_at_any_moment_of_its_sign_in_comes_back_as_that_guest_or_leaves_no_account()
    {
        const int Rounds = 8;
        // Counts the accounts that never got a player, which the world is expected to remove.
        const string Unclaimed = "SELECT count(*) FROM accounts WHERE uid NOT IN (SELECT uid FROM users)";
        // A fixed seed gives the same sequence of variations in each run.
        var random = new Random(114);
        var (cameBack, wait) = (0, 0.1);
        for (var round = 0; round < Rounds; round++)
        {
            // A new profile in each round has no sign-in left from the last one. The count taken
            // here is the base for the check at the round's end.
            var (profile, accounts) = ($"guest{round}", Count("SELECT count(*) FROM accounts"));
            var game = Start(profile);
            await game.UntilLoginScreen();
            var click = game.Click("PlayAsGuest");
            // The delay varies by a quarter either way: a wait of 0.4 gives between 0.3 and 0.5
            // seconds.
            await Task.Delay(TimeSpan.FromSeconds(wait * (0.75 + random.NextDouble() / 2)));
            await game.Kill();
            await click.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);

            var store = Path.Combine(Desktop.Profile.FolderOf(DataFolder, profile), "device.json");
            // Read after the kill, when the game can no longer write, so the answer holds for the
            // start that follows.
            var kept = File.Exists(store) && File.ReadAllText(store).Contains("identity-current-user", StringComparison.Ordinal);
            // From 0.1, two rounds that kept nothing lead to 0.2 and 0.4. If the next one keeps
            // its sign-in, the wait falls back to 0.2. It never grows beyond 5 seconds.
            wait = kept ? wait / 2 : Math.Min(wait * 2, 5);
            game = Start(profile);
            if (kept)
            {
                await game.UntilSignedIn();
                await game.UntilScene("AvatarCustomization");
                // The guest may have had a player before the kill or get one only now. Either way
                // there must be exactly one.
                Assert.Equal(1, Count($"SELECT count(*) FROM users WHERE uid = '{await game.Ask("uid")}'"));
                cameBack++;
            }
            else
            {
                await game.UntilLoginScreen();
                Assert.Equal("nobody", await game.Ask("uid"));
            }

            // Counted after the second start, so a guest who came back by means of a second
            // account would make this 2.
            Assert.InRange(Count("SELECT count(*) FROM accounts") - accounts, 0, 1);
            await game.Quit();
        }

        await StopWorld();
        // The clock is set when the world starts, hence the restart. A little over a day makes all
        // the accounts of these rounds old enough to be removed.
        await StartWorld(time: new Later(TimeSpan.FromDays(1.1)));
        // The removal runs inside the world at its own time, so it is polled for, about five
        // seconds at most.
        for (var tries = 0; Count(Unclaimed) > 0; tries++)
        {
            Assert.InRange(tries, 0, 100);
            await Task.Delay(50);
        }

        // Every guest who came back still has a player, and no round that kept nothing left one
        // behind.
        Assert.Equal(cameBack, Count("SELECT count(*) FROM users"));
        // With 8 rounds, between 1 and 7 must have come back. All or none would mean that the
        // kills fell on one side of the moment only, and half of the test went untried.
        Assert.InRange(cameBack, 1, Rounds - 1);
    }

    /// <summary>The machine's clock, moved on.</summary>
    sealed class Later(TimeSpan by) : TimeProvider
    {
        /// <summary>
        /// Only the time of day is shifted. Timers and elapsed time are inherited, so the world's
        /// waits last as long as usual.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + by;
    }

    [Fact]
    public async Task An_unknown_google_identity_is_led_through_registering()
    {
        // Puts the name into the world from another profile, for the refusal further down.
        await Start("first").SignInAsMember("Taken", savedLook: false);
        var game = Start();

        // Escape backs out of the stand-in's chooser and of each message that follows, once the loading veil is gone.
        await game.Click("Google");
        await game.Until("CancelAccount");
        await game.Key("Escape");
        await DismissWithEscape(game, "There was an unexpected error.");
        await game.Click("Google");
        await game.Click("NewAccount");
        await DismissWithEscape(game, "You need an account");

        await game.Click("Google");
        await game.Click("Account");
        await game.Until("You need an account");
        // Choosing an identity that has no player must not leave anybody signed in.
        await game.Expect("nobody", "uid");

        await game.Click("CreateAccount");
        await game.Click("Google");
        await game.Click("Account");
        // Submitting without a birthday opens the date wheels, and Select takes the date that they
        // start on.
        await game.Click("Submit");
        await game.Click("Select");
        await game.Until("03/03/2004");

        // The terms that the box accepts open over the form, where "terms of use" is written.
        await game.Wait(1);
        await game.Click("@612,418");
        await game.Until("*By playing you accept these terms");
        await game.Click("CloseTerms");
        await game.UntilGone("CloseTerms");

        await Submit(game, "ab", "Use 3 to 20 letters or digits");

        // Letters of two scripts could pass for another's name, and letters that the game can't draw for anything.
        await Submit(game, "Вruno31", "That nickname can't be used");
        await game.Screenshot("signin/nickname-look-alike");
        await Submit(game, "דוד", "That nickname can't be used");
        // The form checks the nickname's letters first, then the box. Only with the box ticked
        // does the same name come back as taken.
        await Submit(game, "Taken", "Tick the box to finish");
        await game.Click("AcceptTerms");
        await Submit(game, "Taken", "Someone already has that nickname");
        // The blank and the exclamation mark are left out of the name, which becomes Coral7. No
        // refusal is expected, so the Submit helper is not used.
        await game.Fill("Nickname", "Coral 7!");
        await game.Click("Submit");
        Assert.Equal("Coral7", (await game.UntilSignedIn()).Name);
        Assert.Equal("google", RegistrationTypeOf("Coral7"));

        // The same identity cannot register twice, but logs in.
        await game.Ask("logout");
        await game.Click("Register");
        await game.Click("Google");
        await game.Click("Account");
        await game.Until("*already has an account");
        await game.Click("Ok");
        await game.Click("BackToLogin");
        await game.Click("Google");
        await game.Click("Account");
        Assert.Equal("Coral7", (await game.UntilSignedIn()).Name);
    }

    [Fact]
    public async Task A_forgotten_password_is_mailed_and_the_right_one_gets_in()
    {
        const string Email = "sam@example.com";
        // The account has no player yet, which is why the first log-in below asks for a nickname.
        World.Operator.AddAccount(Email, SignInSteps.Password);
        var game = Start();
        game.AllowErrors("password-reset-email");
        await game.Click("Email");
        // Measured before any error shows, to compare with the form once an error line has
        // appeared.
        var top = await FormTop(game);
        await game.SubmitLogIn("sam@example", "wrong");
        await game.Until("That email doesn't look right");
        Assert.Equal(top, await FormTop(game));
        await game.SubmitLogIn("kim@example.com", "wrong");
        await game.Until("There's no account with this email");
        // An unknown address marks the password field with a question, a wrong password for a
        // known address with an alert. The two looks must stay distinct.
        await game.Expect("plain/QUESTION", "field-look", "Password");
        await game.SubmitLogIn(Email, "wrong");
        await game.Expect("orange/ALERT", "field-look", "Password");
        await game.Do("screenshot", "signin/wrong-password", 2);

        await game.Click("PasswordHint");
        await game.Fill("Address", "kim@example.com");
        await game.Key("Enter");
        await game.Until("No account is registered with this email");
        await game.Fill("Address", Email);
        await game.Click("Send");
        await game.Until("Send again");
        await game.Expect("yellow/", "field-look", "Address");
        await game.Screenshot("signin/mail-sent");
        // Single also proves that the refused address was sent nothing.
        Assert.Equal(Email, Assert.Single(World.Operator.Mail()).To);

        // A revealed password keeps its blanks and punctuation.
        await game.Click("Back");
        await game.Click("ShowPassword");
        await game.SubmitLogIn(Email, SignInSteps.Password);
        await game.ChooseNickname("Sam");
        Assert.Equal("Sam", (await game.UntilSignedIn()).Name);
        // The look has to be saved here, or the log-in below would not reach the Plaza.
        await SaveFirstLook(game);

        // With a name and a look, the password leads straight to a room.
        await game.Ask("logout");
        await game.Click("Email");
        await game.SubmitLogIn(Email, SignInSteps.Password);
        await game.UntilRoom("Plaza");
    }

    [Theory]
    [InlineData("Facebook")]
    [InlineData("Apple")]
    public async Task A_guest_who_registers_keeps_the_account_and_every_item(string provider)
    {
        var game = await Start().EnterPlaza();
        // Taken while still a guest, to show at the end that registering changed neither.
        var (uid, items) = (await game.Ask("uid"), await game.Ask("owned-items"));
        await game.Click("RegisterToChat");
        await game.Click("LinkScreen/Close");
        // Closing the screen without linking takes the guest back to where they were.
        await game.UntilScene("NewAuthFlow", loaded: false);
        await game.UntilRoom("Plaza");

        await game.Click("RegisterToChat");
        await game.Click(provider);
        await game.Click("CancelAccount");
        await game.Do("screenshot", "signin/error", 2);
        await game.Click("Ok");
        // A cancelled link must not have replaced the guest with another sign-in.
        await game.Expect(uid, "uid");
        await game.Screenshot("signin/link");

        // Backing out between the link and the nickname leaves a guest, who can finish later.
        await game.Click(provider);
        await game.Click("NewAccount");
        await game.Click("NicknameScreen/Back");
        await game.Click("LinkScreen/Close");
        await game.Click("RegisterToChat");
        await game.Click(provider);
        // The identity was made and linked in the attempt that was broken off. Choosing it again
        // must go on to the nickname and not be refused as in use.
        await game.Click("Account");
        await game.ChooseNickname("Pebble");

        await game.Expect("Pebble", "nickname");
        await game.UntilSignedIn();
        Assert.Equal((uid, items), (await game.Ask("uid"), await game.Ask("owned-items")));
        // The world stores the provider in lower case: "Facebook" on the button is "facebook" in
        // the table.
        Assert.Equal(provider.ToLowerInvariant(), RegistrationTypeOf("Pebble"));
        await game.Until("Welcome back!");
    }

    [Fact]
    public async Task A_lost_connection_signs_back_in_and_a_logout_does_not()
    {
        var game = await Start().EnterPlaza("Misty");
        game.AllowErrors("attempting reconection");
        await game.Expect(true, "socket-open");
        World.DropConnections();
        // One event is from the first entry and one from the return. Waiting for the second
        // matters, since just after the drop the game could still look signed in from before.
        await game.Expect("AuthFlowGoToPublicRoom,AuthFlowGoToPublicRoom", "analytics", "GoToPublicRoom");
        Assert.Equal("Misty", (await game.UntilSignedIn()).Name);
        await game.UntilRoom("Plaza");

        // Another game has to watch, because the one that logs out can't tell whether its avatar
        // left the room.
        var witness = await Start("witness").EnterPlaza();
        await witness.UntilStill("Misty");
        await game.LogOut();
        await witness.UntilAvatar("Misty", "absent");
        // Both the identity and the world's token are gone, so nothing is left to sign back in
        // with.
        Assert.Equal(("nobody", ""), (await game.Ask("uid"), await game.Ask("login-token")));
    }

    [Fact]
    public async Task A_provider_dialog_that_outlives_a_restart_disturbs_nothing()
    {
        var game = await Start().EnterPlaza();
        game.AllowErrors("attempting reconection");
        await game.Click("RegisterToChat");
        await game.Click("Google");
        // The chooser must be open before the connection drops, or there would be no dialog to
        // outlive the restart.
        await game.Until("CancelAccount");

        World.DropConnections();
        await game.UntilRoom("Plaza");
        // The answer reaches a game that has restarted since it asked. The link screen must still
        // open afterwards, with no link error recorded.
        await game.Click("CancelAccount");
        await game.Click("RegisterToChat");

        await game.Until("LinkScreen/Close");
        Assert.Equal("", await game.Ask("analytics", "LinkError"));
    }

    [Fact]
    public async Task A_world_that_is_gone_gives_a_message_and_another_try()
    {
        var game = Start();
        game.AllowErrors("OnAuthFlowCallbackGuest");
        await game.UntilLoginScreen();
        // Stopped only once the login screen is up, so that the failure falls on the guest's
        // sign-in and not on the launch.
        await StopWorld();
        await game.Click("PlayAsGuest");
        await game.Click("Ok");

        await StartWorld();
        // The same game is used without a new launch, so the failed try must have left the button
        // working.
        await game.SignInAsGuest(savedLook: false);
    }

    [Fact]
    public async Task A_guest_whom_the_world_turns_away_for_new_accounts_from_one_address_is_told_so()
    {
        var game = Start();
        game.AllowErrors("OnAuthFlowCallbackGuest");
        // The game gets to its login screen before the limit is used up, so that only its own
        // sign-up is turned away.
        await game.UntilLoginScreen();

        // Another program on this machine has made all the accounts that one address may make in an hour.
        using var other = new HttpClient(new HttpClientHandler
        {
            UseProxy = false,
            ServerCertificateCustomValidationCallback = HttpClientHandler.DangerousAcceptAnyServerCertificateValidator,
        });
        var signUp = $"https://{Address.Host}/identity/v1/accounts:signUp?key={new WorldSettings().IdentityApiKey}";
        HttpStatusCode refused;
        // Counts the sign-ups that succeed. The range check inside the loop ends the test if a
        // 101st is let through.
        var made = 0;
        while ((refused = (await other.PostAsync(signUp, new StringContent("{}"))).StatusCode) == HttpStatusCode.OK)
            Assert.InRange(++made, 1, 100);
        // Exactly 100 are let through and the next is answered with a bad request, so the guest's
        // click below is sure to be over the limit.
        Assert.Equal((HttpStatusCode.BadRequest, 100), (refused, made));

        await game.Click("PlayAsGuest");
        await game.Until("There was an unexpected error.");
        await game.Do("screenshot", "signin/guest-turned-away", 2);
        await game.Click("Ok");
        await game.UntilLoginScreen();
    }

    [Fact]
    public async Task An_unreadable_minimum_version_can_be_retried_and_a_higher_one_ends_at_the_update()
    {
        await StopWorld();
        // The word can't be read as a version, so the game can neither go on nor ask for an update
        // and offers Ok to try again.
        await StartWorld(new WorldSettings { MinVersionRequired = "soon" });
        var game = Start();
        await game.Do("hover", "Ok");

        await StopWorld();
        await StartWorld(new WorldSettings { MinVersionRequired = "99.0" });
        // The retry must fetch the version afresh: this time it reads 99.0, which is higher than
        // the game's own.
        await game.Click("Ok");
        await game.Do("hover", "Update");
        // The player is held at the update and never gets to the sign-in screens.
        await game.UntilScene("NewAuthFlow", loaded: false);
        await game.Screenshot("signin/update");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("tr")]
    [InlineData("pt")]
    public async Task Every_screen_fits_its_texts(string language)
    {
        var game = Start("player", "--language", language);
        // The pointer is put on an element of the screen before the picture is taken, and the
        // picture comes before the check, so a failure leaves an image to look at.
        async Task Look(string at, string name)
        {
            await game.Do("hover", at);
            await game.Do("screenshot", $"signin/{language}/{name}", 1.5);
            Assert.Equal("", await game.Do("overflows"));
        }

        await Look("PlayAsGuest", "1-login");
        await game.Click("Email");
        await game.Click("LogIn");
        await Look("LogIn", "2-email");
        await game.Click("PasswordHint");
        await Look("Send", "3-recovery");
        await game.Click("Back");
        await game.Click("Back");
        await game.Click("Apple");
        // The new identity has no player, which leads to the screen that offers to create an
        // account. It is the one that Account picks further down.
        await game.Click("NewAccount");
        await Look("CreateAccount", "4-no-account");
        await game.Click("CreateAccount");
        await Look("Apple", "5-register");
        await game.Click("Apple");
        await Look("Account", "6-chooser");
        await game.Click("Account");
        await game.Fill("Nickname", "Sunny");
        await game.Click("Submit");
        await Look("Select", "7-wheels");
        await game.Click("Select");
        // The box is still unticked, so this is refused and the form stays open for the last
        // picture with its message showing.
        await game.Click("Submit");
        await Look("Submit", "8-nickname");
    }

    [Fact]
    public async Task The_wheels_count_the_days_of_the_month_and_refuse_a_blank_year()
    {
        var game = Start();
        await game.Click("Register");
        await game.Click("Google");
        await game.Click("NewAccount");

        // A tapped entry comes to the middle of its wheel.
        await game.Click("Birthday");
        // The wheels start on 3 March 2004, so tapping April changes the month alone.
        await game.Click("April");
        await game.Wait(2);
        await game.Click("Select");
        await game.Until("03/04/2004");

        // February of a leap year; the day wheel starts again at 3, and three back is the month's last day.
        await Pick(game, ("MonthWheel", -2), ("DayWheel", -3));
        await game.Until("29/02/2004");
        // February stays from the last pick. 2003 has 28 days, so three back from 3 goes 2, 1, 28.
        await Pick(game, ("YearWheel", -1), ("DayWheel", -3));
        await game.Until("28/02/2003");

        // Nine on from 2003 is a blank, so the picker stays open until the wheel is dragged off it.
        await Pick(game, ("YearWheel", 9));
        // Select is refused on a blank year, so the wheel is dragged to a real one first. After
        // that the picker closes and the old date is gone.
        await game.Drag("YearWheel", right: 0, up: -96);
        await game.Wait(2);
        await game.Click("Select");
        await game.UntilGone("Select");
        await game.UntilGone("28/02/2003");
    }

    /// <summary>
    /// A repeated profile name carries on with that device's data, and further options go to the
    /// game's command line.
    /// </summary>
    GameClient Start(string profile = "player", params string[] options)
    {
        var game = Launch(profile, options);
        game.AllowErrors(NoSuchUser);
        return game;
    }

    /// <summary>
    /// SQLite returns count(*) as a 64-bit integer and always gives one row, so the cast holds for
    /// counting queries. Other queries don't belong here.
    /// </summary>
    long Count(string sql)
    {
        using var database = OpenWorldDatabase();
        using var query = new SqliteCommand(sql, database);
        return (long)query.ExecuteScalar()!;
    }

    SqliteConnection OpenWorldDatabase()
    {
        // Single throws unless the folder holds exactly one world database. The connection only
        // reads, and without pooling its file is let go as soon as the caller disposes of it,
        // which the caller must do.
        var path = Directory.EnumerateFiles(DataFolder, "world.db", SearchOption.AllDirectories).Single();
        var database = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        database.Open();
        return database;
    }

    /// <summary>
    /// Null when no player has the nickname. The name goes in as a parameter and must match the
    /// stored one.
    /// </summary>
    string? RegistrationTypeOf(string nickname)
    {
        using var database = OpenWorldDatabase();
        using var query = new SqliteCommand("SELECT registration_type FROM users WHERE username = @nickname", database);
        query.Parameters.AddWithValue("@nickname", nickname);
        return (string?)query.ExecuteScalar();
    }

    /// <summary>
    /// Expects the avatar editor of a player with no look yet, whose first-time message has to be
    /// closed before Done can be clicked.
    /// </summary>
    static async Task SaveFirstLook(GameClient game)
    {
        await game.Click("FirstTimeModal/Ok");
        await game.Click("Done");
        await game.Click("Accept");
        await game.UntilScene("Onboarding");
    }

    /// <summary>Waits out the loading veil, which takes a message's first keys, then closes the message.</summary>
    static async Task DismissWithEscape(GameClient game, string message)
    {
        await game.Until(message);
        await game.Wait(3);
        await game.Key("Escape");
        await game.UntilGone(message);
    }

    /// <summary>
    /// For nicknames that must be refused: it waits for the given message and leaves the form open
    /// for the next try.
    /// </summary>
    static async Task Submit(GameClient game, string nickname, string refusal)
    {
        await game.Fill("Nickname", nickname);
        await game.Click("Submit");
        await game.Until(refusal);
    }

    /// <summary>
    /// Turns the wheels in the order given, negative notches going back. The month or year has to
    /// come before the day, because it decides how many days there are to turn through. Each wheel
    /// gets time to settle before the next step reads it.
    /// </summary>
    static async Task Pick(GameClient game, params (string Wheel, int Notches)[] turns)
    {
        await game.Click("Birthday");
        foreach (var (wheel, notches) in turns)
        {
            await game.Wheel(wheel, notches);
            await game.Wait(2);
        }
        await game.Click("Select");
    }

    /// <summary>
    /// The top of the e-mail form within its sliding rail, which an error line under a field must not move.
    /// </summary>
    static async Task<float> FormTop(GameClient game)
    {
        // Lets the form finish sliding, since a position read on the way would differ from one
        // reading to the next.
        await game.Wait(1);
        var tree = await game.Ask("tree", "MailLoginScreen");
        // Taking the rail's own position out leaves only the form's place on it. Rounding to one
        // decimal lets two readings be compared for equality.
        return MathF.Round(Top("Window") - Top("Slider"), 1);

        float Top(string name)
        {
            // Takes the second coordinate and the height: "Window (10, 20.5) 300 x 40" gives 20.5
            // + 40 = 60.5. A name that is not in the tree leaves the groups empty, and the parsing
            // then throws.
            var box = Regex.Match(tree, $@"\b{name} \([-\d.]+, ([-\d.]+)\) [\d.]+ x ([\d.]+)").Groups;
            return Number(box[1]) + Number(box[2]);
        }

        // The tree writes its decimals with a point, which a machine set to another culture could
        // misread.
        static float Number(Group group) => float.Parse(group.Value, CultureInfo.InvariantCulture);
    }
}
