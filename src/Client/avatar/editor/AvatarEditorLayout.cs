/*
 * Builds the avatar editor's whole object tree in code and connects its parts. Build makes the
 * lists, tabs, preview, dialog and saver first, then the create and change panels, and then hands
 * them to one UICatalogAvatarManager. Button handlers are attached last, because they call methods
 * of that manager. The item list, the dialog and the saver are shared between the manager and the
 * change panel, so each must be a single instance.
 */
namespace Glimmerock.Avatar.Editor;

/// <summary>The editor's scene: the avatar on a boutique's podium at the left, and the wardrobe at the right.</summary>
public static class AvatarEditorLayout
{
    const float ListWidth = 572;
    /// <summary>
    /// The number of second-row tabs built up front, named Type0 to Type7.
    /// </summary>
    const int TypeTabs = 8;

    // Together these stand the avatar on the podium and leave room above it for the tallest hat.
    const float PreviewSize = 660;
    const float PreviewFieldOfView = 70;
    static readonly Vector2 PreviewCorner = new(-30, 24);

    public static SceneObject Build()
    {
        // Three cards of 180 take 540 of the list's 572 units of width. The limit of 12 cards set
        // below makes four such rows.
        var items = CatalogLayout.Wearables().InRows("Items", 3, new Vector2(180, 164), 0)
            .Span(new Vector2(0, 0.05f), Anchors.TopRight);

        // Less than three rows show, so four are enough.
        items.maxCards = 12;
        items.With(new Shape { Color = Palette.Inset, Radius = 24 });
        var colors = CatalogLayout.Colors().InLine("Colors", new Vector2(48), ListWidth);
        var groups = TabsLayout.Row("Groups",
            GroupTab("Body", "user", LangKeys.STORE_TAB_BODY), GroupTab("Clothes", "hanger", LangKeys.STORE_TAB_CLOTHES));
        var types = TabsLayout.Row("Types",
            [.. Enumerable.Range(0, TypeTabs).Select(index => CatalogLayout.TypeTab($"Type{index}"))]);
        var wardrobe = Ui.Card(groups, types, Ui.Area("Lists", ListWidth, 496, items, colors.Anchor(Anchors.Bottom, 0, 20)))
            .Named("Wardrobe").Spacing(12).Padding(new Edges(16, 16, 16, 12)).Anchor(Anchors.Right, -16);

        // One target serves both sides: the preview picture shows it as its sprite, and the
        // manager receives it as its render texture.
        var target = PreviewTarget();
        var preview = Ui.EmptyPicture("Preview", PreviewSize, PreviewSize)
            .Anchor(Anchors.BottomLeft, PreviewCorner.X, PreviewCorner.Y);
        preview.Sprite = Sprite.FromTexture(target);
        // Has no look of its own. It lies over the preview, so that pressing the avatar plays its
        // talk animation.
        var talk = Ui.InvisibleButton("Talk").Size(260, 460).Anchor(Anchors.BottomLeft, 170, 90);
        var dice = Ui.IconButton("Randomize", "dice", Palette.Accent, 72).Anchor(Anchors.BottomLeft, 520, 104);

        var dialog = DialogLayout.Build();
        // The saver gets the waiting indicator nested inside it and the same dialog that the
        // manager uses.
        var saver = Ui.Full("Saver", Ui.Waiting().As(out var waiting))
            .Add(new LookSaver { Waiting = waiting, Dialog = dialog });
        var change = ChangePanel(items, saver, out var changeButtons, out var changeWindows);
        var create = CreatePanel(out var createDone);
        var firstTime = SignInModalsLayout.FirstTime();

        var manager = new UICatalogAvatarManager
        {
            catalogAvatarScrollView = items,
            catalogAvatarColorScrollView = colors,
            principalTabManager = groups,
            secondaryTabManager = types,
            avatarTemplate = AvatarLayout.Template,
            particlesTemplate = new Template<ParticleEmitter>(Sparkles),
            renderTexture = target,
            fieldOfView = PreviewFieldOfView,
            panelCustomizationComplete = dialog,
            catalogAvatarRandomize = dice.Owner.Add(new UICatalogAvatarRandomize { randomizeButton = dice }),
            panelChangeAvatar = change,
            panelCreateAvatar = create,
            firstTimeModal = firstTime,
            lookSaver = saver,
        };
        talk.OnClick(manager.TalkAnimation);
        createDone.OnClick(manager.OnBtnCreateAvatarComplete);
        // Done and Buy both lead to the same handler.
        Array.ForEach(changeButtons, button => button.OnClick(manager.OnBtnChangeAvatarComplete));

        return Ui.Screen("AvatarEditor",
                Ui.Backdrop("backdrops/boutique"), preview, talk, dice, wardrobe, create, change, changeWindows,
                firstTime, saver, dialog)
            .With(manager, new AvatarCustomizationPanelNew { catalogAvatarManager = manager });
    }

    /// <summary>As many pixels as the window gives the preview, so that it is sharp.</summary>
    static RenderTarget PreviewTarget()
    {
        // The factor is the display's pixel height over the screen's height, but at least 1. A
        // display 2160 pixels high with a screen height of 1080 gives 2, so 1320 pixels a side.
        // With no display, or one lower than the screen height, the side stays at 660.
        var side = (int)MathF.Round(PreviewSize * MathF.Max(1, (Screen.Display?.PixelSize.Y ?? 0) / Screen.Height));
        return new RenderTarget(side, side);
    }

    /// <summary>
    /// Two tabs share the list's width: 572 / 2 - 12 gives 274 each, which leaves 24 units over.
    /// </summary>
    static ThemedTab GroupTab(string name, string icon, string textKey) =>
        Ui.TabButton(name, icon).Localized(textKey).Size((ListWidth / 2) - 12, 56).AsTab();

    /// <summary>
    /// Fixes one place and size for the main button, which the create and change panels share.
    /// </summary>
    static Button MainButton(string name, string icon) =>
        Ui.PrimaryButton(name, icon).Size(176, 64).Anchor(Anchors.BottomLeft, 468, 20);

    static UIPanelCreateAvatar CreatePanel(out Button done)
    {
        done = MainButton("Done", "check");
        // Starts inactive, as the change panel's container does, so neither set of controls shows
        // until its container is activated.
        var container = Ui.Full("Container", done).Inactive();
        return Ui.Full("CreateAvatar", container)
            .Add(new UIPanelCreateAvatar { container = container, txtBtnDone = done.Caption });
    }

    /// <summary>
    /// Builds the controls for changing a look. The shop windows are returned separately and stand
    /// outside the container, so deactivating the container does not hide them.
    /// </summary>
    static UIPanelChangeAvatar ChangePanel(UICatalogAvatarScrollView items, LookSaver saver,
        out Button[] finish, out SceneObject windows)
    {
        // Both buttons occupy the same spot, so Buy starts inactive.
        var (done, buy) = (MainButton("Done", "check"), MainButton("Buy", "cart").Inactive());
        var back = Ui.IconButton("Back", "back", Palette.Panel).With(new WayOut()).Anchor(Anchors.TopLeft, 24, -16);
        var (store, buyClothes) = (GemStoreLayout.Build(Register), BuyClothesLayout.Build());
        var games = EarnGoldLayout.Build();
        var container = Ui.Full("Container", back, done, buy).Inactive();
        var panel = Ui.Full("ChangeAvatar", container).Add(new UIPanelChangeAvatar
        {
            container = container,
            storeManager = store,
            panelBuyClothes = buyClothes,
            dialogPanel = saver.Dialog,
            catalogAvatarScrollView = items,
            lookSaver = saver,
            imgBtnDone = done.Owner,
            imgBtnBuy = buy.Owner,
            txtBtnDone = done.Caption,
            txtBtnBuy = buy.Caption,
        });

        // Added only now because the gem counter's handler needs the panel, which itself needs the
        // container. The other handler opens the gold games window directly.
        container.Containing(CurrencyCountersLayout.Build(panel.OnOpenGemsStore, () => games.SetActive(true))
            .Anchor(Anchors.TopRight, -636, -16));
        back.OnClick(panel.OnButtonBack);
        (finish, windows) = ([done, buy], Ui.Full("Windows", buyClothes, store, games));
        return panel;
    }

    /// <summary>
    /// Looks the entry component up when called, since Build creates it only after the store that
    /// receives this callback. Nothing happens if it is not found.
    /// </summary>
    static void Register() => Scenes.Find<AvatarCustomizationPanelNew>()?.GoToRegistration();

    /// <summary>
    /// Passed to the manager as a template's factory, so this method describes one emitter and does
    /// not place it in the scene tree itself.
    /// </summary>
    static ParticleEmitter Sparkles() => new ParticleEmitter
    {
        Sprites = [Art.Get("onboarding/sparkle"), Art.Get("onboarding/confetti[star]")],
        Colors = [Palette.Gold, Palette.Gold, Palette.Warn, Palette.Gems, Color.White],
        Burst = 48,
        Area = new Rect(-60, -160, 120, 270),
        Speed = (30, 110),
        Lifetime = (0.5f, 0.9f),
        Width = (16, 40),
        SortingOrder = 1,
    }.OnObject("Sparkles");
}
