/*
 * Plays through the refusals and failures that a world can answer with, and checks that the player
 * gets a message, is not left waiting, and has a way on. Each journey first brings a game to the
 * point just before a request, then makes that request fail: by changing the world's SQLite file
 * directly, by a block or a suspension, by stopping the world, or by starting it with other
 * settings. The order matters, since the game must have its screen open before the world changes
 * under it. Expected errors are allowed by name on the game that will meet them.
 */
using Glimmerock.Server;
using Microsoft.Data.Sqlite;

namespace Glimmerock.Journeys;

/// <summary>What a player sees when the world says no to what they were waiting for.</summary>
public sealed class RefusalJourneys : Journey
{
    /// <summary>
    /// Used alone and behind prefixes such as "NoRoom/". Some checks assert that it is absent, and
    /// those would pass without testing anything if the game's wording changed and this did not.
    /// </summary>
    const string Unexpected = "There was an unexpected error.";

    [Fact]
    public async Task A_refused_furniture_move_ends_edit_mode_says_so_and_leaves_the_piece_where_it_stood()
    {
        var ada = await Launch("a").EnterOwnHouse("Ada");
        await ada.PlacePiece(0, "Chair_Stool", "0,-2", buy: true);
        // The hold picks up the stool that stands at 0,-2, and the next click gives it a new place
        // at 4,-3. Nothing is sent for good until PlacePiece, so the row can be deleted in
        // between.
        await ada.Hold("world:0,-1.8", 0.6f);
        await ada.Click("world:4,-3");

        // The piece goes from under the world, as if another of the owner's devices had stored it.
        using (var database = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "world", "world.db")};Pooling=False"))
        {
            database.Open();
            using var delete = database.CreateCommand();
            delete.CommandText = "DELETE FROM furniture";
            // Exactly one row must go: it shows that the stool had reached the database and that
            // the coming move has nothing left to act on.
            Assert.Equal(1, delete.ExecuteNonQuery());
        }

        await ada.Click("PlacePiece");
        await ada.Until(Unexpected);
        await ada.Screenshot("rooms/edit-refused-move");
        Assert.Equal(1, await ada.Count(Unexpected));
        Assert.False(await ada.Sees("Busy"));
        // The game puts the stool back at 0,-2, not at the 4,-3 it was being moved to, even though
        // the world no longer has its row.
        Assert.Equal("Chair_Stool 0,-2 1", await ada.Ask("furniture"));
        await ada.Key("Escape");
        // The furniture button answers again once the message is closed, which shows that edit
        // mode has ended.
        await ada.Click("BrtnFurnitures");
    }

    [Fact]
    public async Task A_blocked_player_is_told_only_that_the_other_is_not_available_and_offered_no_more_ways_to_them()
    {
        var (ada, bob) = await this.TwoInThePlaza("Ada", "Bob");
        var cleo = await Launch("c").EnterPlaza("Cleo");
        await cleo.StandAt("-1,-3", ada, bob);
        foreach (var other in new[] { bob, cleo })
        {
            // Only the blocked players' games will be refused, so Ada's own game gets no
            // allowance.
            other.AllowErrors("403 Forbidden", "takes nothing from this player");
            await ada.OpenCardOf(other);
            foreach (var button in new[] { "Report", $"Block {other.Name}", "ConfirmBlock", "JustBlock" })
                await ada.Click(button);
            // The block has taken effect once the other's avatar is gone from Ada's view, so later
            // refusals cannot come too early.
            await ada.UntilAvatar(other.Name, "absent");
            await ada.Click("Done");
        }

        // A private message that is refused closes its conversation, and the card then offers no way to Ada at all.
        await bob.OpenCardOf(ada);
        await bob.Click("PrivateChat");
        await bob.Say("are you there?");
        await bob.Until("*Ada is not available.");
        await bob.Screenshot("social/refused-private");
        // The refusal must show as its own message, not as the general error, and the conversation
        // must have closed. Either one still in sight fails the check.
        Assert.False(await bob.Sees("*" + Unexpected) || await bob.Sees("ChatTitle/Ada"));
        await bob.Click("SuspensionPanel/Ok");
        Assert.False(await ada.Sees("*are you there?"));
        await bob.OpenCardOf(ada);
        // Waiting for Report makes sure that the card is drawn; without it, the missing buttons
        // below could just mean that the card had not opened yet.
        await bob.Until("Report");
        Assert.False(await bob.Sees("PrivateChat") || await bob.Sees("AddFriend"));

        // So does a friend request that is refused.
        await cleo.OpenCardOf(ada);
        await cleo.Click("AddFriend");
        await cleo.Click("ConfirmAdd");
        await cleo.Until("*Ada is not available.");
        await cleo.Screenshot("social/refused-request");
        Assert.False(await cleo.Sees("*" + Unexpected));
        await cleo.Click("SuspensionPanel/Ok");
        await cleo.Until("Report");
        // Pending is checked as well, because a refused request must not look like one that was
        // sent and awaits an answer.
        Assert.False(await cleo.Sees("AddFriend") || await cleo.Sees("ConfirmAdd") || await cleo.Sees("Pending")
            || await cleo.Sees("PrivateChat"));
        await cleo.Screenshot("social/refused-request-after");
    }

    [Fact]
    public async Task A_block_that_the_world_fails_leaves_the_other_in_sight_and_can_be_tried_again()
    {
        var (ada, bob) = await this.TwoInThePlaza("Ada", "Bob");
        ada.AllowErrors("HTTP error");
        // The friendship is what makes the failed block visible later: Unfriend on Bob's card
        // shows that it was not ended.
        await bob.Befriend(ada);
        // The trigger aborts each insert into blocks, so the world itself fails the request while
        // everything else goes on working.
        OnWorldDatabase("CREATE TRIGGER refuse BEFORE INSERT ON blocks BEGIN SELECT RAISE(ABORT, 'refused'); END");

        await ada.OpenCardOf(bob);
        // JustBlock is left out here, as the failure already comes after ConfirmBlock. The retry
        // below, which succeeds, goes one step further.
        foreach (var button in new[] { "Report", "Block Bob", "ConfirmBlock" })
            await ada.Click(button);
        await ada.Until("*" + Unexpected);
        await ada.Screenshot("social/block-refused");
        await ada.Click("SuspensionPanel/Ok");
        await ada.Until("Unfriend");
        await ada.Screenshot("social/block-refused-after");
        await ada.Click("ProfileCard/Close");

        // Bob is still a friend, and still in sight, so Ada can hold him and try again.
        OnWorldDatabase("DROP TRIGGER refuse");

        await ada.OpenCardOf(bob);
        await ada.Until("Unfriend");
        foreach (var button in new[] { "Report", "Block Bob", "ConfirmBlock", "JustBlock" })
            await ada.Click(button);
        await ada.UntilAvatar("Bob", "absent");
        await ada.Click("Done");
        await ada.Screenshot("social/block-retried");

        // The trigger is stored in the database file, so it also binds the world's own connection
        // and stays until it is dropped. With Pooling=False, disposing closes the file instead of
        // keeping a handle on it.
        void OnWorldDatabase(string sql)
        {
            using var database = new SqliteConnection(
                $"Data Source={Path.Combine(DataFolder, "world", "world.db")};Pooling=False");
            database.Open();
            using var command = database.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    [Fact]
    public async Task A_deletion_that_the_world_fails_says_so_and_the_player_plays_on()
    {
        var mira = await Launch("m").EnterPlaza("Mira");
        mira.AllowErrors("Unable to delete", "HTTP error");
        using (var database = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "world", "world.db")};Pooling=False"))
        {
            database.Open();
            using var keep = database.CreateCommand();
            // Aborting the delete on users makes the world fail the deletion and keeps Mira's row,
            // so she can go on playing with the same account.
            keep.CommandText = "CREATE TRIGGER keep BEFORE DELETE ON users BEGIN SELECT RAISE(ABORT, 'kept'); END";
            keep.ExecuteNonQuery();
        }

        await mira.OpenAccountPage("DeleteAccount");
        await mira.Click("ConfirmDelete");
        await mira.Until("DeletePage/Failed");
        await mira.Screenshot("account/delete-failed");
        await mira.Click("KeepAccount");
        // Keeping the account must lead back into the room with the avatar in place, not to the
        // login screen.
        await mira.UntilRoom("Plaza");
        await mira.UntilStill("Mira");
    }

    [Theory]
    [InlineData("furniture")]
    [InlineData("pet")]
    [InlineData("clothes")]
    public async Task A_purchase_that_the_world_refuses_ends_its_wait_and_says_so(string what)
    {
        var mira = await Launch("m").EnterOwnHouse("Mira");
        mira.AllowErrors("Purchase failed", "HTTP error");

        // The purse is emptied from under the game, as another of the owner's devices could have spent it.
        using (var database = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "world", "world.db")};Pooling=False"))
        {
            database.Open();
            using var empty = database.CreateCommand();
            empty.CommandText = "UPDATE users SET gems = 0, gold = 0";
            // Both currencies go to zero, so the purchase is refused whichever one the price is
            // in. One changed row confirms that Mira is the only user.
            Assert.Equal(1, empty.ExecuteNonQuery());
        }

        switch (what)
        {
            case "furniture":
                await mira.Click("BrtnFurnitures");
                await mira.Click("Type0");
                await mira.Click("Furniture/Chair_Stool");
                await mira.Click("world:0,-2");
                await mira.Click("PlacePiece");
                await mira.Click("ConfirmBuy");
                break;
            case "pet":
                await mira.Click("BtnPets");
                await mira.Click("Pets/Puppy");
                await mira.Click("BuyPet");
                break;
            // This branch serves "clothes", and any new InlineData without a case of its own would
            // buy shoes too.
            default:
                await mira.Click("BtnAvatar");
                await mira.Click("ChangeLook");
                await mira.Click("Groups/Clothes");
                await mira.Click("Type3");
                await mira.Click("ShoesHighTops");
                await mira.Click("ChangeAvatar/Buy");
                await mira.Click("ConfirmBuy");
                break;
        }

        await mira.Until(Unexpected);
        // The error alone is not enough: a wait left on the screen would still hold the player up.
        Assert.False(await mira.Sees("Waiting"));
        await mira.Wait(2);
        await mira.Screenshot($"faults/refused-{what}");
    }

    [Fact]
    public async Task An_event_refused_to_a_player_suspended_meanwhile_stops_its_spinner_and_says_so()
    {
        var ada = await Launch("a").EnterOwnHouse("Ada");
        await ada.OpenEvents();
        await ada.Click("EventButton");
        await ada.Click("CreateEvent");
        // The suspension comes after the event form is open, so it is the world that refuses
        // StartEvent. Its notice is closed first, and the form is still there to be sent.
        World.Operator.Suspend("Ada", TimeSpan.FromHours(2));
        await ada.Click("SuspensionPanel/Ok");
        ada.AllowErrors("403 Forbidden");

        await ada.Click("StartEvent");
        await ada.Until("StartEventPanel/Failed");
        await ada.Screenshot("rooms/event-refused");
        Assert.False(await ada.Sees("StartEventPanel/Busy"));
        await ada.Click("GoBack");
    }

    [Fact]
    public async Task A_nickname_that_the_world_could_not_check_is_not_called_invalid_and_goes_through_later()
    {
        var game = Launch();
        game.AllowErrors("404 Not Found", "Connection refused");
        await game.UntilLoginScreen();
        await game.Click("Register");
        await game.Click("Google");
        await game.Click("NewAccount");
        await game.Fill("Nickname", "Coral7");
        await game.Click("Birthday");
        await game.Click("Select");
        await game.Click("AcceptTerms");

        // The world stops only after the form is filled in, so the submit is the step that fails.
        await StopWorld();
        await game.Click("Submit");
        await game.Until(Unexpected);
        await game.Do("hover", "Ok");
        await game.Wait(2);
        await game.Screenshot("signin/nickname-unchecked");
        Assert.False(await game.Sees("*nickname can't be used"));
        await game.Click("Ok");

        await StartWorld();
        // Nothing is filled in again, so this also checks that the nickname, birthday and accepted
        // terms outlived the failed submit.
        await game.Click("Submit");
        Assert.Equal("Coral7", (await game.UntilSignedIn()).Name);
    }

    [Fact]
    public async Task A_reset_mail_that_the_world_could_not_be_asked_for_is_not_blamed_on_the_address()
    {
        const string Email = "sam@example.com";
        World.Operator.AddAccount(Email, SignInSteps.Password);
        var game = Launch();
        game.AllowErrors("password-reset-email");
        await game.UntilLoginScreen();
        await game.Click("Email");
        await game.Click("PasswordHint");
        await game.Fill("Address", Email);

        await StopWorld();
        await game.Click("Send");
        await game.Until(Unexpected);
        // The address does have an account, so calling it unknown would turn a lost connection
        // into a wrong answer.
        Assert.False(await game.Sees("No account is registered with this email"));
        await game.Click("Ok");

        await StartWorld();
        await game.Click("Send");
        await game.Until("Send again");
        // Exactly one mail shows that the failed attempt left none behind to be sent later, and
        // that the account outlived the restart.
        Assert.Equal(Email, Assert.Single(World.Operator.Mail()).To);
    }

    [Fact]
    public async Task A_start_place_that_the_world_lacks_leaves_the_menu_with_a_way_home()
    {
        // A place that the world does not have, as an operator's slip would give it.
        await StopWorld();
        // The setting is handed over at the start, so the running world has to be stopped first.
        await StartWorld(Settings with { StartRoomId = 1 });

        var ada = Launch("a");
        ada.AllowErrors("404 Not Found");
        await ada.SignInAsMember("Ada");
        await ada.Until("NoRoom/" + Unexpected);
        await ada.Do("hover", "TryAgain");
        await ada.Screenshot("frame/menu-no-room");
        // The place is still missing, so trying again must end at the same choice. GoHome works
        // because the player's own house does not depend on the start place.
        await ada.Click("TryAgain");
        await ada.Until("NoRoom/" + Unexpected);
        await ada.Click("GoHome");
        await ada.Expect(true, "at-home");
    }
}
