/*
 * Drives the avatar editor from opening it to what is saved, charged and seen by others. Probes
 * such as "preview-part", "saved-item" and "avatar-part" tell apart the look being tried on, the
 * one kept, and the one worn in the room. The helpers at the end carry the shared steps:
 * OpenEditor goes from the room to the editor, Pick chooses one piece of clothing, and TryToBuy
 * goes as far as confirming, leaving the outcome to its caller. Other tests here cover pictures on
 * friends' cards and contact sheets to look through.
 */
namespace Glimmerock.Journeys;

public sealed class AvatarEditorJourneys : Journey
{
    const string Editor = "AvatarCustomization";

    [Fact]
    public async Task A_first_look_is_free_and_is_kept_and_owned_after_a_restart()
    {
        // With no saved look, signing in ends in the editor with its first-time dialog instead of
        // in a room.
        var game = await Launch().SignInAsMember("Mira", savedLook: false);
        await game.Do("hover", "FirstTimeModal/Ok");
        await game.Screenshot("avatar/first-time");
        await game.Click("Ok");
        await game.Click("skin6");
        await game.Click("Type1");
        await game.Click("HairWaves");
        Assert.False(await game.Sees("PriceTag"));
        await game.Screenshot("avatar/create");

        await game.Click("Done");
        await game.Click("Accept");
        await game.UntilScene("Onboarding");
        // The editor must be gone as well as the next scene loaded, so that what follows is not
        // clicked while both are there.
        await game.UntilScene(Editor, loaded: false);
        await game.Until("Next");
        await game.Quit();

        game = await Launch().UntilSignedIn();
        await game.Expect("HairWaves", "saved-item", "HAIR");
        await game.Expect("skin6", "saved-colour", "BODY");
        await game.Expect(true, "owns-look");
        // Gems come before the slash and gold after it. A new member's purse is still whole, so
        // the first look cost nothing.
        await game.Expect("2000/100", "gems-and-gold");
    }

    [Fact]
    public async Task Clothes_replace_each_other_and_back_restores_the_saved_look()
    {
        var game = await OpenEditor(await Launch().EnterPlaza("Mira"));
        await Pick(game, tab: 2, "DressSun");
        await game.Expect("DressSun_T", "preview-part", "dress");
        await game.Expect("none", "preview-part", "pants_L");

        // The dress took the trousers' place; choosing a top drops the dress and has to bring the
        // jeans back, or the legs would stay bare.
        await Pick(game, tab: 0, "TopHoodie");
        await game.Expect("PantsJeans_L", "preview-part", "pants_L");
        await game.Expect("TopHoodie_R", "preview-part", "sleeve_R");

        await Pick(game, tab: 4, "GlassesRound");
        await game.Expect("GlassesRound", "preview-part", "glasses");
        // A second click on a worn item takes it off.
        await game.Click("GlassesRound");
        await game.Expect("none", "preview-part", "glasses");

        await game.Click("Groups/Body");
        await game.Click("BodySunny");
        // The hoodie was not touched: its drawn part changes from TopHoodie_T to TopHoodie_T_B
        // because the body did.
        await game.Expect("TopHoodie_T_B", "preview-part", "top_A");

        await game.Click("Back");
        await game.UntilRoom("Plaza");
        await game.Expect("TopStarTee_T", "avatar-part", "Mira", "top_A");
    }

    [Fact]
    public async Task Clothes_are_refused_to_a_thin_purse_and_otherwise_charged_once()
    {
        var game = await OpenEditor(await Launch().EnterPlaza("Mira"));
        await Pick(game, tab: 3, "ShoesHighTops");
        await Pick(game, tab: 0, "TopHoodie");
        await game.Screenshot("avatar/change");

        // The two items cost 30 gems and 50 gold, so 10 gems fall 20 short. Gold is short as well,
        // but the gems are spoken of first.
        await TryToBuy(game, gems: 10, gold: 0);
        await game.Until("*20 more gems");
        await game.Click("Discard");

        // Exactly 30 gems are enough, which leaves the gold: 50 - 45 = 5 missing.
        await TryToBuy(game, gems: 30, gold: 45);
        await game.Until("*5 more gold");
        // Gold is not for sale, so the dialog only says how much is missing, and the look stays as it is.
        Assert.False(await game.Sees("Dialog/Accept") || await game.Sees("Dialog/Discard"));
        await game.Screenshot("avatar/short-of-gold");
        await game.Click("Dialog/Close");

        await TryToBuy(game, gems: 2000, gold: 100);
        await game.Until("New in your wardrobe: 2");
        // 2000 - 30 = 1970 gems and 100 - 50 = 50 gold. The same sum after the restart shows that
        // the charge was made once.
        await game.Expect("1970/50", "gems-and-gold");
        var onlooker = await Launch("onlooker").EnterPlaza("Theo");
        await game.Click("Accept");
        await onlooker.Expect("TopHoodie_T", "avatar-part", "Mira", "top_A");
        await game.Quit();

        game = await Launch().UntilSignedIn();
        await game.Expect("1970/50", "gems-and-gold");
        await game.Expect("TopHoodie", "saved-item", "UP_PART");
    }

    [Fact]
    public async Task A_guest_takes_a_free_body_and_finds_the_ways_to_gold_and_to_gems_in_Turkish()
    {
        var game = await OpenEditor(await Launch("player", "--language", "tr").EnterPlaza());
        await game.Click("BodySunny");
        await game.Click("ChangeAvatar/Buy");
        await Inspect(game, "free-tr");
        await game.Click("ConfirmBuy");
        await game.Until("Accept");
        await Inspect(game, "bought-tr");
        await game.Click("Discard");
        // The body was taken at ConfirmBuy, so leaving the last dialog by Discard does not undo
        // it, and a free item leaves the guest's purse as it was.
        await game.Expect("BodySunny", "saved-item", "BODY");
        await game.Expect("1000/50", "gems-and-gold");

        await game.Click("Randomize");
        await game.Wait(1);
        await game.Click("Groups/Clothes");
        await Inspect(game, "change-tr");
        await game.Click("ChangeAvatar/Buy");
        await Inspect(game, "buy-tr");
        await game.Click("CancelBuy");

        await game.Click("MoreGold");
        await Inspect(game, "earn-gold-tr");
        await game.Click("GoToGames");
        await game.UntilScene(Editor, loaded: false);
        await game.Click("BackToRoom");

        await OpenEditor(await game.UntilRoom("Plaza"));
        await game.Click("AvatarEditor/MoreGems");
        await game.Click("Pack");
        await Inspect(game, "guest-store-tr");
        await game.Click("GuestPanel/Register");
        await game.Click("Google");
        await game.Until("NewAccount");
    }

    [Fact]
    public async Task Of_two_friends_cards_opened_one_after_the_other_the_second_gets_its_own_picture()
    {
        // WhenAll returns the clients in the order of the names, whichever is ready first: Mira is
        // 0, Ada 1 and Theo 2.
        var players = await Task.WhenAll(new[] { "Mira", "Ada", "Theo" }.Select(name => Launch(name).EnterPlaza(name)));
        var (game, theo) = (players[0], await OpenEditor(players[2]));
        // Theo's skin is changed so that his card can be told from Ada's.
        await theo.Click("skin6");
        await theo.Click("Done");
        await theo.UntilRoom("Plaza");
        foreach (var friend in players[1..])
        {
            await game.Ask("befriend", await friend.Ask("uid"));
            // Mira's request has to show at the friend's before the friend answers it.
            await friend.Until("BtnAvatar/1");
            await friend.Ask("befriend", await game.Ask("uid"));
        }

        await game.Until("Theo is your friend!");
        await game.OpenFriendsList();
        await game.Until("FriendRow/Theo");
        await game.Do("pause");
        await game.Click("Ada/OpenCard");
        await game.Click("ProfileCard/Close");
        await game.OpenFriendsList();
        await game.Click("Theo/OpenCard");
        // Ada's card was closed just before; had her picture landed on this card, the skin would
        // not be skin6.
        await game.Expect("skin6", "card-skin");
        await game.Screenshot("avatar/second-card");
    }

    [Fact]
    public async Task Every_item_and_pose_is_drawn_on_the_contact_sheets()
    {
        var game = await Launch().SignInAsGuest(savedLook: false);
        (string Name, string Probe, object[] Page)[] sheets =
        [
            ("items-1", "sheet-items", [0]), ("items-2", "sheet-items", [1]), ("items-3", "sheet-items", [2]),
            ("poses", "sheet-poses", []), ("random", "sheet-random", []), ("portraits", "sheet-portraits", []),
            ("bodies-1", "sheet-bodies", [0]), ("bodies-2", "sheet-bodies", [1]),
        ];
        foreach (var (name, probe, page) in sheets)
        {
            // The page array is the probe's argument list, so an empty one asks without arguments.
            // The sheets are for the eye: nothing is asserted about their content.
            await game.Ask(probe, page);
            await game.Wait(1);
            await game.Screenshot($"avatar/sheet-{name}");
        }
    }

    static async Task Inspect(GameClient game, string picture)
    {
        await game.Screenshot("avatar/" + picture);
        Assert.Equal("", await game.Do("overflows"));
    }

    /// <summary>
    /// Opens the clothes group first, so it works from any other group. An item already worn would
    /// be taken off instead.
    /// </summary>
    static async Task Pick(GameClient game, int tab, string item)
    {
        await game.Click("Groups/Clothes");
        await game.Click($"Type{tab}");
        await game.Click(item);
    }

    /// <summary>
    /// The totals asserted are those of ShoesHighTops and TopHoodie together, so both must have
    /// been picked before. They stay the same whatever the purse holds.
    /// </summary>
    static async Task TryToBuy(GameClient game, int gems, int gold)
    {
        await game.Ask("pretend-purse", gems, gold);
        await game.Click("ChangeAvatar/Buy");
        Assert.Equal(("30", "50"), (await game.Read("TotalGems"), await game.Read("TotalGold")));
        await game.Screenshot("avatar/buy");
        await game.Click("ConfirmBuy");
    }

    static async Task<GameClient> OpenEditor(GameClient game)
    {
        await game.Click("BtnAvatar");
        await game.Click("ChangeLook");
        return game;
    }
}
