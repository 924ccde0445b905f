/*
 * Builds the room's whole interface once and returns the RoomUIReferences that later runs it.
 * Build first creates the buttons and counters, then the panels that need them, and last nests
 * everything in one screen, where the order of children decides what covers what. The same objects
 * are handed on to RoomUIReferences and UIRoomPanelButtonsManager, which show and hide them.
 * Buttons and counters start hidden, until RoomUIReferences.Initialize shows those that suit the
 * room.
 */
using static Glimmerock.Rooms.Hud.RoomUIReferences;

namespace Glimmerock.Rooms.Hud;

/// <summary>The room's interface. The buttons keep to the left, since the open chat takes the right of the screen.</summary>
static class RoomHudLayout
{
    /// <summary>
    /// Offsets point right and up, so their signs turn with the corner: the top right one takes
    /// -16, -16 and the bottom left one 16, 16.
    /// </summary>
    const float Margin = 16;

    /// <param name="previews">Receives what edit mode shows in the room itself.</param>
    public static RoomUIReferences Build(Camera camera, CameraEditModeController editCamera, SceneObject previews)
    {
        // The object names must be those of UI_TYPES, because RoomUIReferences looks elements up
        // by name; under another name, showing or hiding one would silently do nothing.
        var burger = Button(UI_TYPES.BtnBurger, "menu", 64);
        var avatar = Button(UI_TYPES.BtnAvatar, "friends");
        var rooms = Button(UI_TYPES.BtnRooms, "places");
        var home = Button(UI_TYPES.BtnHome, "home");
        var furniture = Button(UI_TYPES.BrtnFurnitures, "furniture");
        // These two have no UI_TYPES entry, so RoomUIReferences switches them by reference.
        var minigames = Ui.PictureButton("BtnGoMinigames", "hud/minigames").Inactive();
        var petsButton = Ui.PictureButton("BtnPets", "hud/pets").Inactive();
        var chat = Button(UI_TYPES.BtnChat, "chat");

        // Made ahead of the counters that contain them, since RoomUIReferences also needs them, to
        // open the gem store and to go to the minigames.
        var (addGems, earnGold) = (CurrencyCountersLayout.Plus("MoreGems"), CurrencyCountersLayout.Plus("MoreGold"));
        var gems = CurrencyCountersLayout.Gems(addGems).Named(nameof(UI_TYPES.GemsHolder)).Inactive();
        var gold = CurrencyCountersLayout.Gold(earnGold).Named(nameof(UI_TYPES.GoldHolder)).Inactive();

        // The room is looked up when the delegate runs and not while the interface is being built,
        // and the result is null if there is no room then.
        var gemStore = GemStoreLayout.Build(register: () => CurrentRoom.Instance?.LinkProvider());
        // Comes after the gem store, which it can open, and before the friends widget, which can
        // open it.
        var pets = PetsScreenLayout.Build(static () =>
            CurrentRoom.Instance?.Roster?.GetMyAvatar()?.avatarPetManager, gemStore.Open);
        var sideMenu = SideMenuLayout.Build();
        var chatWindow = ChatLayout.Build(ChatLayout.Animate(chat));
        var friends = FriendsWidgetLayout.Build(avatar, chatWindow, pets.Open);
        var suspension = BannedLayout.SuspensionPanel();
        var (roomList, hostEvent, cancelEvent) = (RoomListLayout.Build(), EventsLayout.Host(), EventsLayout.Cancel());
        // Also yields the furniture store inside it, which RoomUIReferences opens and closes. The
        // manager added here gets no gold counter; RoomUIReferences hides that one when the store
        // opens.
        var editing = EditingLayout.Build(previews, editCamera, gemStore, out var furnitureStore)
            .With(new UIRoomPanelButtonsManager
            {
                btnBurger = burger, btnRooms = rooms, btnFurnitures = furniture, btnHome = home,
                avatarButton = avatar, gemsHolder = gems,
            });

        // From the back to the front: buttons, the chat, panels, and what opens over panels.
        return Ui.Screen("Hud",
                Ui.Row(avatar, burger).Align(Anchors.Top).Named("TopBar").Spacing(8).Anchor(Anchors.TopLeft, Margin, -Margin),
                Ui.Row(gems, gold).Named("Counters").Spacing(8).Anchor(Anchors.TopRight, -Margin, -Margin),
                Ui.Row(rooms, home, furniture, minigames, petsButton.OnClick(pets.Open))
                    .Named("BottomBar").Spacing(8).Anchor(Anchors.BottomLeft, Margin, Margin),
                chat.Anchor(Anchors.BottomRight, -Margin, Margin),
                chatWindow,
                friends,
                pets,
                sideMenu,
                editing,
                roomList,
                hostEvent,
                cancelEvent,
                NewMinigameLayout.Build(out var tryMinigame),
                gemStore,
                TutorialNewChatLayout.Build(),
                suspension)
            .Add(new RoomUIReferences
            {
                AvatarButton = avatar,
                BtnChat = chat,
                Chat = chatWindow,
                BtnBurger = burger,
                BurguerMenu = sideMenu,
                BtnRooms = rooms,
                BtnFurnitures = furniture,
                BtnHome = home,
                BtnAddGems = addGems,
                BtnGoMinigames = minigames,
                BtnGoMinigames2 = earnGold,
                BtnGoMinigamesModal = tryMinigame,
                BtnPets = petsButton,
                PetsScreen = pets,
                GemsHolder = gems,
                GoldHolder = gold,
                Camera = camera,
                UIStoreManager = gemStore,
                MsgPanelBanned = suspension,
                uIStoreFurnitures = furnitureStore,
                UIRoomListPanel = roomList,
                HostEventPanel = hostEvent,
                CancelEventPanel = cancelEvent,
            });
    }

    static Button Button(UI_TYPES name, string art, float size = 80) =>
        Ui.PictureButton(name.ToString(), "hud/" + art, size).Inactive();
}
