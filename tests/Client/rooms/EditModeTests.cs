/*
 * Edit mode is driven through the HUD of a room that holds one stool, furniture 5 at (0, -2).
 * Choose opens the store, taps a card and waits for the model; Click then puts the piece down, and
 * the panel's own methods confirm, cancel or close. OrderWith goes on through to the purchase.
 * Sent and the backend's requests show what left the client, which must be nothing after a
 * cancelled or unaffordable action.
 */
using System.Net;

namespace Glimmerock.Tests;

public sealed class EditModeTests : RoomTest
{
    const string Purchases = "POST /api/purchases";

    public EditModeTests()
    {
        // The catalogue comes before Enter, because the room's stool is chair 0 from it. The
        // prices, 50 gold and 260 gems, set the limits used by the purchase tests.
        State.InitializeCatalogs([
            Offer(ItemType.CHAIR, 0, "Chair_Stool", gold: 50), Offer(ItemType.CHAIR, 1, "Chair_Sofa", gems: 260),
            Offer(ItemType.FLOOR, 0, "Rug_Sun"), Offer(ItemType.LAMP, 0, "Lamp_Lava"),
            Offer(ItemType.ROOM, 0, "Theme_Cottage"), Offer(ItemType.ROOM, 1, "Theme_Cabin"),
        ]);
        Enter("Cottage", furniture: Piece(5, chair: 0, 0, -2));
    }

    static RoomUIReferences Hud => Room.GetRoomUIReferences();

    static EditionModePanel Edit => Hud.GetInChildren<EditionModePanel>()!;

    static UIPanelBuyFurnitures Buy => Edit.panelBuyFurnitures;

    static FurnitureRoomController Stool => Room.FurnituresRoomManager.GetFurnitureById(5)!;

    [Theory]
    [InlineData("Lamp_Lava", 2, -2, -3, true)]
    [InlineData("Lamp_Lava", 2, 0, -2, false)]
    [InlineData("Lamp_Lava", 2, -2, 2, false)]
    [InlineData("Rug_Sun", 1, 0, -2, true)]
    [InlineData("Rug_Sun", 1, -2, 0.2f, false)]
    public void Only_a_rug_may_overlap_furniture_and_nothing_a_wall(string piece, int tab, float x, float y, bool isAllowed)
    {
        // With the stool at (0, -2), a lamp is refused on top of it and a rug is accepted there.
        // The spots at y 2 and 0.2 meet the wall, which stops both kinds.
        Choose(piece, tab);
        Assert.Equal(EDITION_MODE_STATE.TAP_TO_PLACE, Edit.state);
        Click(x, y);
        Step(5);

        // A refused spot changes the state just as a good one does; only the OK button tells them
        // apart.
        Assert.Equal((EDITION_MODE_STATE.TAP_TO_MOVE_FROM_STORE, isAllowed), (Edit.state, Edit.btnOk.Interactable));
        Assert.False(Hud.uIStoreFurnitures.IsOpen || Hud.BtnRooms.Owner.IsActive);
        Assert.Empty(Sent);
    }

    [Fact]
    public void A_cancelled_move_leaves_the_piece_and_its_record_alone()
    {
        // The press aims a little above the stool's origin and lasts 0.6 seconds, since holding it
        // is what picks the piece up.
        var onStool = Camera.Main!.WorldToScreen(new Vector3(0, -1.8f, 0)).XY();
        InputQueue.PressPointer(onStool);
        Pass(0.6f);
        InputQueue.ReleasePointer(onStool);
        StepUntil(() => Edit.furnitureRoomController.Model is not null);
        Step(5);
        // While the stool is lifted its floor can be walked on. Cancelling must block it again, as
        // checked at the end.
        Assert.True(Edit.btnOk.Interactable && WalkGrid.Active!.IsWalkable(new(0, -1.8f)));

        Click(-3, -3);
        Edit.OnClickRotate();
        Edit.OnBtnBack();
        Step(2);

        Assert.Equal((new Vector2(0, -2), 1), (Stool.FurnitureRoomData.Position, Stool.FurnitureRoomData.Orientation));
        Assert.False(Room.IsInEditionMode || WalkGrid.Active!.IsWalkable(new(0, -1.8f)));
        Assert.Empty(Sent);
    }

    [Fact]
    public void The_chosen_piece_is_the_one_bought_although_its_card_has_moved_on()
    {
        Choose("Chair_Sofa");
        // Switching between tabs 1 and 2 gives the cards other items to show. The purchase must
        // keep the item chosen earlier and not ask the card again.
        for (var i = 0; i < 20; i++)
            Hud.uIStoreFurnitures.SelectSecondaryTab(1 + (i % 2));
        Click(-3, -3);
        Edit.OnClickDone();

        Assert.Equal("Chair_Sofa", Assert.Single(Buy.GetListOfItemsToBuy()).NamePrefab);
    }

    [Theory]
    [InlineData("Chair_Sofa", 259, 50, true)]
    [InlineData("Chair_Stool", 260, 49, false)]
    public void A_shortage_sends_nothing_and_only_gems_can_be_bought(string piece, int gems, int gold, bool offersGems)
    {
        // Each row is one short: 259 gems for a price of 260, or 49 gold for 50. Having enough of
        // the other currency does not help.
        OrderWith(piece, gems, gold);

        Assert.Equal((false, true, offersGems), (Buy.IsOpen, Buy.dialogPanel.IsOpen, Buy.dialogPanel.txtBtnAccept.IsRunning));
        Assert.Empty(Backend.Requests);
    }

    [Fact]
    public void A_failed_purchase_costs_nothing_and_ends_the_attempt()
    {
        List<bool> outcomes = [];
        Buy.OnBuyComplete += outcomes.Add;
        Backend.Answer(Purchases, "{}", HttpStatusCode.InternalServerError);
        // 260 gems are exactly the price, so the order passes the check for a shortage and reaches
        // the server, whose error must leave the purse untouched.
        OrderWith("Chair_Sofa", gems: 260, gold: 0);
        StepUntil(() => !Buy.IsOpen);

        Assert.Equal([false], outcomes);
        Assert.Equal((260, false), (User.Gems, Buy.loader.IsActive));
        Assert.NotEmpty(TakeErrors());
        Assert.Empty(Sent);
    }

    [Fact]
    public void A_theme_preview_leaves_the_camera_alone_and_goes_with_its_panel()
    {
        var themes = Hud.GetInChildren<EditThemePanel>()!;
        Hud.OpenStoreFurnituresPanel();
        Hud.uIStoreFurnitures.principalTabManager.SetTab(UIStoreFurnituresManager.ThemesTab);
        TapCard("Theme_Cabin");
        StepUntil(() => themes.themeContainer.Children.Count == 1);
        // The camera in use must still be one of the room's own while the preview is shown.
        Assert.Contains(RoomCameraRig.Singleton!.GetBrain().ActiveCamera, Room.CurrentRoomManager.virtualCamerasList);

        themes.OnClickClose();
        Pass(1);

        Assert.Empty(themes.themeContainer.Children);
        Assert.False(Room.IsInEditionMode);
    }

    [Fact]
    public void A_preview_that_arrives_after_its_panel_has_closed_is_not_shown()
    {
        var (themes, loader, key) = (Hud.GetInChildren<EditThemePanel>()!, Injection.Require<ILoader>(),
            RoomTemplates.KeyOf("Cabin"));
        var hasArrived = false;
        loader.LoadItem(new LoaderItemModel(key));
        Hud.OpenStoreFurnituresPanel();
        Hud.uIStoreFurnitures.principalTabManager.SetTab(UIStoreFurnituresManager.ThemesTab);
        // The stub replaces the real loader, which was told to load the theme beforehand. It
        // answers null until hasArrived is set, then hands over the real model, so the test
        // decides when loading ends.
        Injection.Register(Stub.Of<ILoader>(member => hasArrived
            && member == nameof(ILoader.GetModel) ? loader.GetModel(key) : null));
        TapCard("Theme_Cabin");
        Step(5);
        Assert.True(themes.loaderHolder.IsActive);

        // The panel has to close before the model arrives; the other way round the preview would
        // rightly appear.
        themes.OnClickClose();
        hasArrived = true;
        Step(5);

        Assert.Empty(themes.themeContainer.Children);
    }

    [Fact]
    public void A_drag_pans_the_view_only_until_edit_mode_ends()
    {
        Choose("Chair_Sofa");
        Click(-3, -3);
        Pass(1);
        var camera = Hud.Camera.Owner;
        // Read only after the second's wait, so that the camera is at rest. The view has to return
        // to this value when edit mode ends.
        var before = camera.Position.X;

        InputQueue.PressPointer(new Vector2(300, 200));
        // The pointer moves 400 to the right in steps of 20, one a frame. The view follows the
        // hand, so the camera itself goes left.
        for (var x = 320; x <= 700; x += 20)
        {
            InputQueue.MovePointer(new Vector2(x, 200));
            Step();
        }

        InputQueue.ReleasePointer(new Vector2(700, 200));
        Pass(2);
        Assert.True(camera.Position.X < before - 1);

        Edit.OnClickClose();
        Pass(3);
        Assert.Equal(before, camera.Position.X, tolerance: 0.05);
    }

    [Fact]
    public void A_piece_put_down_on_an_avatar_does_not_trap_it()
    {
        // The server moves the stool onto the avatar, whose own spot is then blocked. A path must
        // still be found from there to the clicked point.
        Socket.Receive(Topic, "furniture_moved", $"{{'moved_furniture':{Piece(5, 0, 3, -1.15f)}}}");
        Step(2);
        Assert.False(WalkGrid.Active!.IsWalkable(Me.Owner.Position.XY()));

        Click(0, -3);
        Pass(3);

        Assert.True(Vector2.Distance(new Vector2(0, -3), Me.Owner.Position.XY()) < 0.15f);
    }

    static GenericCatalogItem Offer(ItemType type, int id, string name, int gems = 0, int gold = 0) =>
        new(type, (10 * (int)type) + id, id, "", name, 0, true, gems, gold,
            gold > 0 ? CurrencyType.GOLD_PRICE : CurrencyType.GEM_PRICE);

    static void TapCard(string name)
    {
        // Single fails if no card, or more than one, bears the name. The card is pressed directly,
        // so its place on the screen does not matter.
        var card = Hud.Tree().Single(node => node.Name == name).Require<UIAbstractCardController>();
        card.MouseDown();
        card.MouseUp();
    }

    static void Choose(string piece, int tab = 0)
    {
        Hud.OpenStoreFurnituresPanel();
        Hud.uIStoreFurnitures.SelectSecondaryTab(tab);
        TapCard(piece);
        // The model arrives some frames after the tap, and placing the piece needs it.
        StepUntil(() => Edit.furnitureRoomController.Model is not null);
    }

    void OrderWith(string piece, int gems, int gold)
    {
        User.SetGems(gems);
        User.SetGold(gold);
        Choose(piece);
        Click(-3, -3);
        Edit.OnClickDone();
        // Returns without waiting for an answer; the caller has to step the game on to see the
        // outcome.
        Buy.OnButtonBuy();
    }
}
