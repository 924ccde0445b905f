/*
 * Plays through the gem store as a player would, by tapping cards and answers on screen, and
 * checks gems, requests and panels afterwards. The constructor sets up the purchasing module,
 * OpenStore adds a store to the scene, and BuyThirdPack carries a purchase to its end. Several
 * stores can exist at once, which the tests use to show that a purchase is neither credited twice
 * nor lost.
 */
using System.Globalization;

namespace Glimmerock.Tests;

public class GemStoreTests : SignedInTest
{
    const string Verify = "POST /api/verify-google-purchase";

    /// <summary>
    /// Runs before each test case, as xUnit creates a new instance for every one. The stubs are
    /// registered before Init, so that they are in place for whatever it sets off.
    /// </summary>
    public GemStoreTests()
    {
        Injection.Register(Stub.Of<ILanguage>(_ => "text"));
        Injection.Register(Stub.Of<IAnalyticsSender>(_ => null));
        new InAppPurchasingModule().Init();
    }

    [Theory]
    [InlineData("ConfirmPurchase", 0, 3750)]
    [InlineData("ConfirmPurchase", 1, 0)]
    [InlineData("CancelPurchase", 0, 0)]
    public void A_purchase_is_credited_once_and_only_when_the_backend_accepts_it(string answer, int purchaseState, int gems)
    {
        Backend.Answer(Verify, $"{{'purchaseState':{purchaseState}}}");
        var store = OpenStore();
        // A second store is opened and closed before the purchase, and another opened after it.
        // Neither may credit the pack or send it for validation again, even when the backend has
        // refused it with state 1.
        OpenStore().Close();

        BuyThirdPack(store, answer);
        OpenStore();
        Pass(1);

        Assert.Equal(gems, User.Gems);
        Assert.Equal(answer == "CancelPurchase" ? 0 : 1, Backend.Requests.Count);
        Assert.All(Backend.Requests, request => Assert.Contains("example.glimmerock.android.store_gems_tier_3", request.Body));
    }

    /// <summary>
    /// No reply is registered at first, so validation fails with one error and no gems. Two stores
    /// then open in a row, yet only one further request goes out and 3750 gems arrive, not 7500.
    /// Both requests have the same body, so the kept purchase is sent again unchanged.
    /// </summary>
    [Fact]
    public void A_purchase_that_could_not_be_validated_is_taken_up_by_the_next_store()
    {
        var first = OpenStore();
        BuyThirdPack(first, "ConfirmPurchase");
        Assert.Equal((0, 1), (User.Gems, TakeErrors().Count));
        Assert.True(first.purchaseKeptDialog.IsOpen, "The player who paid was not told that the gems come later.");

        // Taken up in passing, the purchase concerns no one who is waiting, and opens nothing.
        Backend.Answer(Verify, "{'purchaseState':0}");
        var (second, third) = (OpenStore(), OpenStore());
        StepUntil(() => User.Gems > 0);

        Assert.Equal((3750, 2), (User.Gems, Backend.Requests.Count));
        Assert.False(second.purchaseKeptDialog.IsOpen || third.purchaseKeptDialog.IsOpen);
        Assert.Single(Backend.Requests.Select(request => request.Body).Distinct());
    }

    [Fact]
    public void A_guest_gets_only_the_guest_panel()
    {
        IsGuest = true;
        var store = OpenStore();

        Click("STORE_GEMS_TIER_1");

        Assert.Equal(
            (true, false, null), (store.guestModalCannotBuy.IsActive, store.laderPanel.IsActive, Scenes.Find("PurchaseSheet")));
    }

    [Theory]
    [InlineData("christmas", false, "Christmas exclusive", 0.8f)]
    [InlineData("christmas", true, "x2", 0.9f)]
    [InlineData("summer", false, "", 0.9f)]
    [InlineData(null, true, "", 0.9f)]
    public void A_reused_card_shows_only_its_new_items_edition(string? edition, bool owned, string texts, float pictureTop)
    {
        var picture = Ui.Full("Picture");
        var marks = LimitedEditionLayout.Build(picture);
        Spawn(Ui.Screen("Card", picture, marks));
        // Gives the card the marks of an easter item first, which the second call has to clear.
        // The picture gives up room, from 0.9 to 0.8, only in the row where the edition's banner
        // text shows.
        marks.CheckLimitedEdition(Item(ItemType.CHAIR, 1, "easter"), false, "");

        marks.CheckLimitedEdition(Item(ItemType.CHAIR, 2, edition), owned, "x2");

        Assert.Equal((texts, pictureTop),
            (string.Concat(marks.AllInChildren<Label>().Select(label => label.Text)), picture.Box.AnchorMax.Y));
    }

    [Theory]
    [InlineData("tr-TR", "$0,99")]
    [InlineData("de-DE", "$0,99")]
    [InlineData("en-US", "$0.99")]
    public void The_card_and_the_purchase_sheet_write_a_price_alike(string culture, string price)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            // The module was already initialised by the constructor under the previous culture, so
            // it is set up again for prices to be written in the new one.
            new InAppPurchasingModule().Init();
            OpenStore();
            Click("STORE_GEMS_TIER_1");

            var card = Scenes.FindAll<UICardStore>().Single(card => card.ItemStoreData?.StoreItemId == "STORE_GEMS_TIER_1");
            var sheet = Scenes.Find("PurchaseSheet")!.AllInChildren<Label>().Single(label => label.Owner.Name == "Price");
            Assert.Equal((price, price), (card.txtPrice.Text, sheet.Text));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Earlier stores stay in the scene. The half second gives the opening time to play out before
    /// anything is tapped.
    /// </summary>
    static UIStoreManager OpenStore()
    {
        var store = GemStoreLayout.Build();
        Spawn(Ui.Screen("Hud", store));
        store.Open();
        Pass(0.5f);
        return store;
    }

    static void Click(string name)
    {
        Tap(Scenes.Find(name)!.Box.WorldRect.Center);
        Pass(0.5f);
    }

    static void BuyThirdPack(UIStoreManager store, string answer)
    {
        Click("STORE_GEMS_TIER_3");
        Assert.True(store.laderPanel.IsActive);
        Click(answer);
        // The panel covers the store until the purchase is dealt with, so on return the outcome
        // can be checked.
        StepUntil(() => !store.laderPanel.IsActive);
    }
}
