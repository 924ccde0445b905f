/*
 * Assembles the decorating interface and connects its buttons to the panels' methods. Build makes
 * the store, buying panel and dialog first, because edit mode and the theme editor share those
 * instances. Each editor method then builds its controls, passes them to its panel, and attaches
 * the click handlers last, since these are methods of the finished panel. The preview piece and
 * the preview room go into the world object, while everything else goes into the returned screen.
 */
namespace Glimmerock.Rooms.Editing;

/// <summary>All that the owner decorates the house with: the store, edit mode, the theme editor and what they open.</summary>
static class EditingLayout
{
    const float Margin = 16;

    // In front of a room's foreground, so that a theme's preview hides the house and all that is in it.
    const int PreviewOrder = 30000;

    /// <param name="world">Receives the previews, which stand in the room and not on the screen.</param>
    public static SceneObject Build(
        SceneObject world, CameraEditModeController camera, UIStoreManager gemStore, out UIStoreFurnituresManager store)
    {
        // One dialog serves purchases, refused changes and theme offers alike, so opening it for
        // one of them replaces what another showed.
        var dialog = DialogLayout.Build("StoreDialog");
        var buy = FurnitureStoreLayout.BuyPanel(dialog);
        store = FurnitureStoreLayout.Store(gemStore);
        return Ui.Full("Editing", store, EditMode(world, camera, store, buy, dialog),
            ThemeEditor(world, store, buy, dialog), buy, dialog);
    }

    /// <summary>
    /// Builds the preview piece with its placement check, and the bar that works on it. The panel
    /// decides which of these buttons show in which state, so all five are created here.
    /// </summary>
    static EditionModePanel EditMode(SceneObject world, CameraEditModeController camera,
        UIStoreFurnituresManager store, UIPanelBuyFurnitures buy, UIDialogPanel dialog)
    {
        var (allowed, refused) = (Aura("hud/placement_good"), Aura("hud/placement_bad"));
        // The highlights are children of the preview, so they move and hide with it. It starts
        // inactive and is switched on when a piece is being edited.
        var preview = FurnitureLayout.Piece.Build().Named("PreviewPiece").Containing(allowed, refused).Inactive();
        var placement = new ControlFurniturePlacement
        {
            selectedAura = allowed,
            selectedAuraWrong = refused,
            furnitureRoomController = preview,
        };
        // Goes into the world because the piece is placed in room coordinates and tested against
        // the room's colliders.
        world.Containing(preview.With(placement));

        var close = Ui.IconButton("CancelPlacing", "close", Palette.Warn, 64).With(new WayOut());
        var back = Ui.IconButton("CancelMoving", "back", Palette.Inset, 64).With(new WayOut());
        var inventory = Ui.IconButton("StorePiece", "box", Palette.Accent, 64);
        var flip = Ui.IconButton("FlipPiece", "rotate", Palette.Brand, 64);
        var ok = Ui.IconButton("PlacePiece", "check", Palette.Go, 64);

        // The bar keeps to the top, where the wall is: all of the floor has to be within reach.
        var bar = Bar(close, back, inventory, flip, ok).Anchor(Anchors.Top, 0, -Margin);
        // Below the bar when there is one; where the bar would be when there is none, beside the gems.
        var titleHolder = Ui.Hint("tap", out var title).Named("EditTitle").Anchor(Anchors.Top, 0, -128);
        // Stands 32 from the left and 16 from the top, on the side away from the gems. It is used
        // while the store is open and there is no bar.
        var leftTitleHolder = Ui.Hint("tap", out var leftTitle).Named("PlaceTitle").Anchor(Anchors.TopLeft, 2 * Margin, -Margin);
        var gems = Gems(out var moreGems);
        // The spinner is a sibling of the container, so the panel can switch it on its own while
        // it waits for the server.
        var (container, loader) =
            (Ui.Full("Container", bar, titleHolder, leftTitleHolder, gems).Inactive(), BusyLayout.Spinner());

        var panel = Ui.Full("EditMode", container, loader).Add(new EditionModePanel
        {
            container = container,
            furnitureRoomController = preview,
            controlFurniturePlacement = placement,
            imgBar = bar,
            btnClose = close,
            btnInventory = inventory,
            btnFlip = flip,
            btnOk = ok,
            btnBack = back,
            txtTitle = title,
            txtTitleLeft = leftTitle,
            titleHolder = titleHolder,
            titleLeftHolder = leftTitleHolder,
            loader = loader,
            gemsHolder = gems,
            storeFurnituresManager = store,
            panelBuyFurnitures = buy,
            cameraEditController = camera,
            dialogPanel = dialog,
        });
        // Close and back have separate handlers: OnClickClose acts just for a piece from the
        // store, while OnBtnBack closes in any state.
        close.OnClick(panel.OnClickClose);
        back.OnClick(panel.OnBtnBack);
        inventory.OnClick(panel.OnClickInventory);
        flip.OnClick(panel.OnClickRotate);
        ok.OnClick(panel.OnClickDone);
        moreGems.OnClick(panel.OnClickOpenGemsStore);
        return panel;
    }

    static EditThemePanel ThemeEditor(SceneObject world, UIStoreFurnituresManager store,
        UIPanelBuyFurnitures buy, UIDialogPanel dialog)
    {
        // The sorting group lifts a loaded room as a whole, so that its sprites keep their order
        // among themselves while they cover the house. It is empty until EditThemePanel puts a
        // room under it.
        var previews = new SortingGroup { SortingOrder = PreviewOrder }.OnObject("ThemePreview");
        world.Containing(previews);

        var btnCancel = Ui.QuietButton("CancelTheme").Localized(LangKeys.STORE_CANCEL);
        var btnOk = Ui.PrimaryButton("UseTheme", "check").Localized(LangKeys.COMMON_LABEL_OK);
        // This spinner goes inside the container, unlike the one in edit mode, so it can be seen
        // only while the theme editor is open.
        var (bar, loader) = (Bar(btnCancel, btnOk).Anchor(Anchors.Bottom, 0, Margin), BusyLayout.Spinner());
        var container = Ui.Full("Container", Gems(out var moreGems), bar, loader).Inactive();

        var panel = Ui.Full("EditTheme", container).Add(new EditThemePanel
        {
            container = container,
            loaderHolder = loader,
            themeContainer = previews.Owner,
            storeFurnituresManager = store,
            panelBuyFurnitures = buy,
            dialogPanel = dialog,
        });
        btnCancel.OnClick(panel.OnClickClose);
        btnOk.OnClick(panel.OnClickDone);
        moreGems.OnClick(panel.OnClickOpenGemsStore);
        return panel;
    }

    /// <summary>
    /// The button is assigned inside the argument, so the caller receives the very one that stands
    /// in the counter and can attach its own handler.
    /// </summary>
    static SceneObject Gems(out Button more) =>
        CurrencyCountersLayout.Gems(more = CurrencyCountersLayout.Plus("MoreGems")).Anchor(Anchors.TopRight, -Margin, -Margin);

    static SceneObject Bar(params Button[] buttons) => Ui.Card(Ui.Row(buttons)).Named("Bar").Padding(new Edges(16, 12, 16, 16));

    /// <summary>
    /// Order -1 puts the highlight behind a piece drawn at 0. Both start inactive, and a finished
    /// check switches on one of the two.
    /// </summary>
    static SpriteRenderer Aura(string art) => SpriteRenderer.Of(art, sortingOrder: -1).Inactive();
}
