/*
 * Builds the earlier rooms' scene in code, together with the two screens that lead into it and
 * between its areas. Build makes the camera, walker, room components and HUD first, then passes
 * the same instances to a RoomViewManager on the root object, which drives them from there. The
 * fixed data and items of the catalogue's areas hang under that root, because the manager searches
 * its own children for the parts of the area it shows. Hud builds the interface and wires its
 * menus through a MenusSwitcher.
 */
using Glimmerock.PlayerMovement;
using Glimmerock.PlayerRoom.View;
using Glimmerock.WorldAreasCanvas;

namespace Glimmerock.Rooms.Earlier.View;

/// <summary>The earlier rooms' scene, with every area in it, and their two screens of the navigation graph.</summary>
static class EarlierRoomsLayout
{
    const float Margin = 16;
    const int BackgroundOrder = -30_000;

    /// <summary>It draws nothing, so that the scene shows.</summary>
    public static EarlierRoomsView Host() => Ui.Full("EarlierRooms").Add(new EarlierRoomsView());

    /// <summary>
    /// The outPort "room" is the port this screen leaves by one frame after it is enabled, so the
    /// name has to match the navigation graph.
    /// </summary>
    public static RoomTransition Transition() =>
        Ui.Full("RoomTransition", Ui.Patch("Curtain", Palette.Ink, 0).Stretch()).Add(new RoomTransition { outPort = "room" });

    public static SceneObject Build()
    {
        // The same id list feeds the fixed data and the items below, so an area in the catalogue
        // gets one of each.
        var areas = RoomsData.Packaged.List.Select(area => area.roomId).ToList();
        var camera = new Camera { Background = Palette.Ink }.OnObject("AreaCamera").At(0, 0, -10);
        var target = new SceneObject("Destination");
        var player = WalkerLayout.Build("Player", target);
        var (background, mask) = (new SpriteRenderer { SortingOrder = BackgroundOrder }, new SpriteRenderer());
        var graphs = new SceneObject("PathGraphs");

        // The order counts, because RoomViewManager goes through this array backwards: the mask is
        // written, read and loaded first, and the camera follower last. Parts added through With,
        // such as SpawnPointManager, share an object with a component but are not in the array and
        // get no such calls.
        RoomViewComponent[] components =
        [
            new CameraFollower { cam = camera, player = player.Owner }.OnObject("CameraFollower"),
            new RemotePlayersPool { template = WalkerLayout.Remote }.OnObject("RemotePlayers"),
            new LocalPlayer { Walker = player, Target = target, cam = camera }.OnObject("LocalPlayer", player, target)
                .With(new LocalPlayerSocketManager { position = player.Owner, destination = target }),
            new RoomNavigation().OnObject("Navigation", areas.Select(AreaLayout.FixedData)).With(new SpawnPointManager()),
            new RoomBackgroundView { backgroundRenderer = background, player = player.Owner }.OnObject("Background")
                .With(background),
            new RoomMaskView { maskRenderer = mask }.OnObject("Mask").With(mask),
        ];

        var places = Ui.PictureButton("ShowList", "hud/places");
        // Home, furniture and chat buttons start hidden, since which of them apply depends on the
        // area; LoadArea switches them once it knows whether that is the default room.
        var home = Ui.PictureButton("GoHome", "hud/home").Inactive();
        var furniture = Ui.PictureButton("FurnitureStore", "hud/furniture").Inactive();
        var showChat = Ui.PictureButton("ShowChat", "hud/chat").Inactive();
        var chat = ChatLayout.Build(ChatLayout.Animate(showChat)).Inactive();
        var list = RoomListPopupLayout.Build();
        var hud = Hud(out var topBar, [places, home, furniture], showChat, chat, list);

        // The manager goes on the root so that its child searches reach the areas. The path graph
        // is given as a template and not as an object, because a new one with its own
        // ChairsManager is built for each area loaded.
        return new SceneObject(GameScenes.EarlierRooms,
            [camera, .. components, new SceneObject("Items", areas.Select(AreaLayout.Items)), graphs, hud])
            .With(new RoomViewManager
            {
                showListButton = places,
                showChatButton = showChat,
                goHomeButton = home,
                furnitureStoreButton = furniture,
                topBar = topBar,
                data = RoomsData.Packaged,
                components = components,
                roomListPopup = list,
                chatView = chat,
                playerParent = player.playerFlip,
                avatarTemplate = AvatarLayout.Template,
                pathFindingTemplate = new Template<PathGraph>(static () => new PathGraph()
                    .OnObject("PathGraph").With(new ChairsManager())),
                pathfindingParent = graphs,
            });
    }

    /// <summary>
    /// Hands topBar out because RoomViewManager shows or hides it every frame, while the rest of
    /// the HUD is reached through the buttons and views passed in.
    /// </summary>
    static SceneObject Hud(out SceneObject topBar, Button[] buttons, Button showChat, ChatWindow chat, RoomListPopup list)
    {
        var (burger, buy) = (Ui.PictureButton("BtnBurger", "hud/menu", 64), CurrencyCountersLayout.Plus("MoreGems"));
        var gems = CurrencyCountersLayout.Counter("Gems", "ui/gem", buy, out var amount);
        var (store, sideMenu) = (GemStoreLayout.Build(), SideMenuLayout.Build());
        topBar = Ui.Full("TopBar",
            burger.Anchor(Anchors.TopLeft, Margin, -Margin),
            gems.Anchor(Anchors.TopRight, -Margin, -Margin));

        return Ui.Screen("Hud",
                topBar,
                Ui.Row(buttons).Named("BottomBar").Spacing(8).Anchor(Anchors.BottomLeft, Margin, Margin),
                showChat.Anchor(Anchors.BottomRight, -Margin, Margin),
                chat,
                list,
                sideMenu,
                store)
            .With(new MenusSwitcher
            {
                buttons = buttons,
                buyButton = buy,
                burguerButton = burger,
                burguerView = sideMenu,
                chatView = chat,
                storeManager = store,
                txtCurrentGems = amount.AsWidget(),
            });
    }
}
