/*
 * Takes the avatar editor through saving, buying and leaving, and checks that money, ownership and
 * the saved look change only when the matching request has worked. The constructor gives the
 * player the current look, 30 gems and 50 gold; OpenWithHoodie then opens the editor with an
 * unsaved, unowned hoodie on. Tests set the replies for Save and Purchase, click through the
 * dialogs and wait for a text or for hasLeft. Purchase and save are separate requests, so one can
 * succeed while the other fails.
 */
using System.Net;

namespace Glimmerock.Tests;

public sealed class EditorTests : WardrobeTest
{
    const string Save = "PUT /api/avatar/uid7";
    const string Purchase = "POST /api/purchases";
    const string Apology = "unexpected error";

    /// <summary>
    /// Set by either of the editor's completion events, so it tells that the editor finished,
    /// whichever way it was opened.
    /// </summary>
    bool hasLeft;

    public EditorTests()
    {
        Injection.Register(Stub.Of<IPurchases>(_ => null));
        Backend.Answer("POST /api/users/uid7/gold-earned", "{'data':{}}");
        // The look already worn is made the player's own, so it adds nothing to the price of what
        // a test puts on.
        State.AddSkinToInventory(SavedLook);
        User.SetGems(30);
        User.SetGold(50);
    }

    AvatarCustomizationData SavedLook => User.GetAvatarCustomizationData();
    string? SavedTop => SavedLook.GetDataUnit(ItemType.UP_PART)!.AvatarObjCat?.NamePrefab;

    [Fact]
    public void A_first_look_is_kept_and_granted_only_once_its_one_request_has_worked()
    {
        // A successful status is not enough: a reply without "data" counts as a failed save.
        Backend.Answer(Save, "{}");
        OpenWithHoodie(firstLook: true);
        Click("Done");
        Click("Accept");
        StepUntil(() => Shows(Apology));

        Assert.Equal(("TopStarTee", false, false), (SavedTop, Named("TopHoodie").IsOwned, hasLeft));

        Backend.Answer(Save, "{'data':{}}");
        // The failed try is cleared away, so the count of 1 below covers the second try alone.
        Backend.Requests.Clear();
        Scenes.Register(GameScenes.Onboarding, () => new SceneObject("Tutorial"));
        Click("Done");
        Click("Accept");
        StepUntil(() => hasLeft);
        Assert.Equal((1, "TopHoodie", true), (Sent(Save), SavedTop, Named("TopHoodie").IsOwned));
    }

    [Fact]
    public void A_failed_purchase_changes_nothing_and_the_next_try_is_sent_once_however_often_it_is_tapped()
    {
        Backend.Answer(Purchase, "{}", HttpStatusCode.InternalServerError);
        Backend.Answer(Save, "{'data':{}}");
        OpenWithHoodie();
        Click("Buy");
        Click("ConfirmBuy");
        StepUntil(() => Shows(Apology));
        TakeErrors();
        Assert.Equal((30, false), (User.Gems, Named("TopHoodie").IsOwned));

        Backend.Answer(Purchase, "{'data':[]}");
        // Two taps in a row may send one request. The total of 2 is the failed purchase plus this
        // one, and the 30 gems are paid once while the gold stays at 50.
        Click("ConfirmBuy");
        Click("ConfirmBuy");
        StepUntil(() => Shows("New in your wardrobe: 1"));
        Assert.Equal((2, 0, 50, "TopHoodie"), (Sent(Purchase), User.Gems, User.Gold, SavedTop));
    }

    [Fact]
    public void Clothes_stay_bought_when_the_look_then_fails_to_save()
    {
        Backend.Answer(Purchase, "{'data':[]}");
        Backend.Answer(Save, "{}");
        OpenWithHoodie();
        Click("Buy");
        Click("ConfirmBuy");
        StepUntil(() => Shows(Apology));

        // The purchase stands, with gems spent and hoodie owned, although the saved look is still
        // the old one and the editor stays open.
        Assert.Equal((0, true, "TopStarTee", false), (User.Gems, Named("TopHoodie").IsOwned, SavedTop, hasLeft));
    }

    [Fact]
    public void Short_of_gold_the_dialog_only_says_so_and_the_unsaved_look_stays()
    {
        // With 12 gold and 3 missing, the look costs 15 gold.
        User.SetGold(12);
        OpenWithHoodie();
        TapCard("TopTank");
        Click("Buy");
        Click("ConfirmBuy");
        Step();

        Assert.True(Shows("You need 3 more gold."));
        // Neither question about the unsaved look may be showing. A button that does not exist
        // counts as not showing.
        Assert.Equal((false, false, 0, false), (Scenes.Find("Accept")?.IsActiveInHierarchy ?? false,
            Scenes.Find("Discard")?.IsActiveInHierarchy ?? false, Sent(Purchase), hasLeft));
    }

    [Fact]
    public void An_item_that_is_off_sale_is_listed_only_for_its_owner()
    {
        State.InitializeCatalogs([Named("TopStarTee"), Named("TopHoodie"), Named("TopFounder")]);
        OpenWithHoodie();
        Assert.Null(Scenes.Find("TopFounder"));

        State.AddItemToBag(Named("TopFounder").AsBought());
        // Going to another tab and back rebuilds the list, which then takes the new ownership into
        // account.
        Click("Body");
        Click("Clothes");
        Assert.NotNull(Scenes.Find("TopFounder"));
    }

    [Theory]
    [InlineData("en", "gems", "gold")]
    [InlineData("es", "gemas", "monedas")]
    [InlineData("pt", "gemas", "ouro")]
    [InlineData("tr", "mücevher", "Altın")]
    public void Every_shortage_text_can_be_reworded_for_gold(string code, string gems, string gold)
    {
        var language = Injection.Require<ILanguage>();
        language.SetCurrentLanguage(code);

        string[] keys =
        [
            LangKeys.STORE_YOU_NEED_MORE_GEMS,
            LangKeys.STORE_YOU_CANT_PAY_NEED_MORE_GEMS,
            LangKeys.PETS_YOU_CANT_PAY_NEED_MORE_GEMS,
        ];
        foreach (var key in keys)
        {
            var text = PurchaseDialogs.RewordForGold(language.GetTextByKey(key), code);
            // The reworded text must name gold and no longer contain the language's word for gems,
            // so a phrase the rewording misses fails here.
            Assert.Contains(gold, text);
            Assert.DoesNotContain(gems, text);
        }
    }

    void OpenWithHoodie(bool firstLook = false)
    {
        // The flag is set before the editor is spawned, so that the editor can open in the mode
        // for a first look.
        User.Do_avatar_customization = firstLook;
        var editor = Spawn(AvatarEditorLayout.Build()).Require<UICatalogAvatarManager>();
        editor.OnCreateAvatarComplete += () => hasLeft = true;
        editor.OnChangeAvatarComplete += () => hasLeft = true;
        Step(2);
        Click("Clothes");
        TapCard("TopHoodie");
    }
}
