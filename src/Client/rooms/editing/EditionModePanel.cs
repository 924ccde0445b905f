/*
 * Runs edit mode as a small state machine around one preview piece. A store card leads to
 * TAP_TO_PLACE and, with the first tap in the room, to TAP_TO_MOVE_FROM_STORE; holding a placed
 * piece leads straight to TAP_TO_MOVE_FROM_ROOM. Each tap moves the preview and starts a placement
 * check, whose answer enables the OK button. OK, or the storage button, subscribes to the server's
 * answer and sends the request, and the answer or a refusal closes the panel. OnClose is the
 * common way out and undoes what entering changed.
 */
namespace Glimmerock.Rooms.Editing;

public enum EDITION_MODE_STATE
{
    /// <summary>
    /// Not editing: OnUpdate ignores the pointer, and OnClickDone does nothing.
    /// </summary>
    NONE,

    /// <summary>A card has been chosen and the store is still open.</summary>
    TAP_TO_PLACE,
    /// <summary>
    /// The piece is not in the room yet, so OK places it if one is owned and otherwise buys it
    /// first.
    /// </summary>
    TAP_TO_MOVE_FROM_STORE,
    /// <summary>
    /// The preview stands in for a placed piece, which is hidden meanwhile and can be moved or put
    /// in storage.
    /// </summary>
    TAP_TO_MOVE_FROM_ROOM,
}

/// <summary>
/// Edit mode: the owner moves a preview piece about, and then asks the server to place, move or store the real one.
/// The room changes only with the server's broadcast, which also closes this panel; a refusal closes it too, and says so.
/// </summary>
public sealed class EditionModePanel : AbstractUIPanel
{
    /// <summary>
    /// Where a preview from the store waits until the first tap gives it a place.
    /// </summary>
    static readonly Vector2 OffScreen = new(-1000, 0);

    readonly SimpleSocketManager socket = SimpleSocketManager.Instance;

    /// <summary>The placed piece that is being moved.</summary>
    FurnitureRoomController? furnitureRoomControllerInRoom;

    /// <summary>The current press began on the interface, or is the one that started edit mode.</summary>
    bool clickOverUi;

    /// <summary>The preview. It is inactive outside edit mode.</summary>
    public required FurnitureRoomController furnitureRoomController { get; init; }

    public required ControlFurniturePlacement controlFurniturePlacement { get; init; }
    public required SceneObject imgBar { get; init; }
    public required Button btnClose { get; init; }
    public required Button btnInventory { get; init; }
    public required Button btnFlip { get; init; }
    public required Button btnOk { get; init; }
    public required Button btnBack { get; init; }
    public required Label txtTitle { get; init; }
    public required Label txtTitleLeft { get; init; }

    /// <summary>What each title stands on; it shows and hides with it.</summary>
    public required SceneObject titleHolder { get; init; }

    public required SceneObject titleLeftHolder { get; init; }
    public required SceneObject loader { get; init; }
    public required SceneObject gemsHolder { get; init; }
    public required UIStoreFurnituresManager storeFurnituresManager { get; init; }
    public required UIPanelBuyFurnitures panelBuyFurnitures { get; init; }
    public required CameraEditModeController cameraEditController { get; init; }

    /// <summary>Tells the owner that the server would not make the change.</summary>
    public required UIDialogPanel dialogPanel { get; init; }

    public EDITION_MODE_STATE state { get; private set; }

    /// <summary>
    /// Throws outside a room, so the methods that use it, OnClose among them, need a current room.
    /// </summary>
    static CurrentRoom Room => CurrentRoom.Instance ?? throw new InvalidOperationException("Edit mode is only in a room.");

    static RoomInformation House => Room.RoomInformation;

    /// <summary>
    /// The preview's record, not that of the placed piece. It can still be read after Close, which
    /// just deactivates the preview.
    /// </summary>
    FurnitureRoomData Edited => furnitureRoomController.FurnitureRoomData;

    /// <summary>
    /// Leaves the store open, unlike the two moving states, so another card can still be chosen.
    /// </summary>
    public void SetStateTapToPlace()
    {
        Enter(EDITION_MODE_STATE.TAP_TO_PLACE);
        language.SetTextByKey(txtTitleLeft, LangKeys.STORE_TAP_TO_PLACE);
    }

    public void SetStateTapToMoveFromStore() => EnterMoving(EDITION_MODE_STATE.TAP_TO_MOVE_FROM_STORE);

    public void SetStateTapToMoveFromRoom() => EnterMoving(EDITION_MODE_STATE.TAP_TO_MOVE_FROM_ROOM);

    public void OnClickRotate() => furnitureRoomController.ChangeOrientation();

    /// <summary>
    /// From the store, the amount owned decides: with 2 owned the piece is added, with 0 it is
    /// bought first. While the piece still waits for its first tap, nothing happens.
    /// </summary>
    public void OnClickDone()
    {
        if (state == EDITION_MODE_STATE.TAP_TO_MOVE_FROM_ROOM)
            Move();
        else if (state == EDITION_MODE_STATE.TAP_TO_MOVE_FROM_STORE && Edited.ObjCat.AmountOwned > 0)
            Add();
        else if (state == EDITION_MODE_STATE.TAP_TO_MOVE_FROM_STORE)
            Buy();
    }

    public void OnClickInventory()
    {
        // A piece from the store has -1 as its instance id, so there is nothing in the room to
        // remove.
        if (state != EDITION_MODE_STATE.TAP_TO_MOVE_FROM_ROOM)
            return;

        Wait(SocketEventTypes.REMOVE_FURNITURE, OnRemoved);
        socket.SendFurnitureRemove(House.RoomName, House.RoomIdInstance, Edited.IdInstance);
    }

    public void OnClickClose()
    {
        if (state == EDITION_MODE_STATE.TAP_TO_MOVE_FROM_STORE)
            Close();
    }

    public void OnBtnBack() => Close();

    public void OnClickOpenGemsStore()
    {
        Room.GetRoomUIReferences().OpenStorePanel();
        Close();
    }

    /// <summary>
    /// Safe to reach from any state because it resets everything, whichever path opened the panel.
    /// </summary>
    public override void OnClose()
    {
        state = EDITION_MODE_STATE.NONE;
        furnitureRoomController.SetActive(false);
        cameraEditController.Enabled = false;
        loader.SetActive(false);
        Room.SetEditing(false);

        // Null when the piece came from the store or has just been removed. Otherwise the hidden
        // piece shows again, and the walk grid is scanned afterwards so that it counts as an
        // obstacle once more.
        if (furnitureRoomControllerInRoom.IsAlive())
        {
            furnitureRoomControllerInRoom.Show();
            Room.RescanPathfinding();
        }

        furnitureRoomControllerInRoom = null;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // These four events are static and outlive the panel, so OnDestroyed has to take the same
        // four off.
        UIStoreFurnituresManager.OnCardSelectedEvent += OnCardSelected;
        UIStoreFurnituresManager.OnClickBtnBack += Close;
        UIStoreFurnituresManager.OnOpenGemsStore += Close;
        InputManager.OnTapFurniture += OnFurnitureHeld;
        controlFurniturePlacement.OnStatusNotify += (_, canPlace) => AllowOk(canPlace);
        storeFurnituresManager.GetPrincipalTabManager().OnTabSelected += OnStoreTabSelected;
    }

    protected override void OnUpdate()
    {
        if (state == EDITION_MODE_STATE.NONE)
            return;

        // Where the press began is remembered until the release: a drag that starts on the bar and
        // ends over the floor does not move the piece.
        if (Pointer.WasPressed)
            clickOverUi = InputManager.IsPointerOverUi();
        if (!Pointer.WasReleased || clickOverUi)
            return;

        // The colliders have to be active before the check starts, since it looks for overlaps
        // with walls and furniture.
        Room.CurrentRoomManager.ActivateColliders();
        furnitureRoomController.SetPosition(Room.GetRoomUIReferences().Camera.ScreenToWorld(Pointer.Position));
        controlFurniturePlacement.Select();
        // The first tap has given the piece a place, so the store closes and the bar appears;
        // later taps just move it.
        if (state == EDITION_MODE_STATE.TAP_TO_PLACE)
            SetStateTapToMoveFromStore();
    }

    protected override void OnDestroyed()
    {
        UIStoreFurnituresManager.OnCardSelectedEvent -= OnCardSelected;
        UIStoreFurnituresManager.OnClickBtnBack -= Close;
        UIStoreFurnituresManager.OnOpenGemsStore -= Close;
        InputManager.OnTapFurniture -= OnFurnitureHeld;
        StopWaiting();
    }

    /// <summary>
    /// Sets up the controls for a state. Both moving states show the bar with flip and OK; from the
    /// store it adds close, and from the room it adds storage and back.
    /// </summary>
    void Enter(EDITION_MODE_STATE next)
    {
        Open();
        state = next;
        var isMoving = next != EDITION_MODE_STATE.TAP_TO_PLACE;
        titleLeftHolder.SetActive(!isMoving);
        titleHolder.SetActive(isMoving);
        gemsHolder.SetActive(false);
        imgBar.SetActive(isMoving);
        btnFlip.SetActive(isMoving);
        btnOk.SetActive(isMoving);
        btnClose.SetActive(next == EDITION_MODE_STATE.TAP_TO_MOVE_FROM_STORE);
        btnInventory.SetActive(next == EDITION_MODE_STATE.TAP_TO_MOVE_FROM_ROOM);
        btnBack.SetActive(next == EDITION_MODE_STATE.TAP_TO_MOVE_FROM_ROOM);
    }

    void EnterMoving(EDITION_MODE_STATE next)
    {
        // Closing the store brings the HUD back.
        storeFurnituresManager.Close();
        Room.GetRoomUIReferences().HideAll();
        Enter(next);
        language.SetTextByKey(txtTitle, LangKeys.STORE_TAP_TO_MOVE);
        // Switched on just for moving, when the store no longer covers the room; OnClose switches
        // it off.
        cameraEditController.Enabled = true;
    }

    void Edit(FurnitureRoomData record)
    {
        // The press that chose the card or held the piece has yet to be released. Counting it as
        // over the interface keeps that release from moving the preview.
        clickOverUi = true;
        furnitureRoomController.SetActive(true);
        furnitureRoomController.Init(record);
        Room.SetEditing(true);
    }

    // The card itself is not kept: the list gives it another item as soon as it scrolls or changes its tab.
    void OnCardSelected(UICatalogFurnituresCardController card)
    {
        if (card.ObjCat is not { } item)
            return;

        SetStateTapToPlace();
        // The two -1 ids mark a piece that has neither an instance in the room nor an inventory
        // item yet; it starts with orientation 1.
        Edit(new FurnitureRoomData(item, -1, -1, OffScreen, 1));
    }

    // The preview gets a copy, so that a cancelled move leaves the piece's own record as it was.
    void OnFurnitureHeld(FurnitureRoomController piece)
    {
        var placed = piece.FurnitureRoomData;
        SetStateTapToMoveFromRoom();
        Edit(new FurnitureRoomData(placed.ObjCat, placed.IdInstance, placed.IdInventoryItem,
            placed.Position, placed.Orientation));
        // Kept so that OnClose can show the piece again. It is hidden before the scan, so that the
        // scan is made without it.
        furnitureRoomControllerInRoom = piece;
        piece.Hide();
        Room.RescanPathfinding();
        // This piece already has a position, so it is checked at once; one from the store waits
        // for its first tap.
        controlFurniturePlacement.Select();
    }

    void OnStoreTabSelected(int index)
    {
        if (index != UIStoreFurnituresManager.ThemesTab)
            return;

        // Themes are not placed by tapping, so the hint goes and the state returns to NONE, which
        // stops taps from moving a preview behind the store.
        titleLeftHolder.SetActive(false);
        state = EDITION_MODE_STATE.NONE;
    }

    void AllowOk(bool isAllowed)
    {
        btnOk.Interactable = isAllowed;
        btnOk.GetOrAdd<UiGroup>().Alpha = isAllowed ? 1 : 0.5f;
    }

    /// <summary>
    /// Closes edit mode during the purchase. The preview's record survives that, so Add can still
    /// read the item and its position if the purchase succeeds.
    /// </summary>
    void Buy()
    {
        Close();
        panelBuyFurnitures.Open();
        panelBuyFurnitures.CreateItemsToBuy([Edited.ObjCat]);
        panelBuyFurnitures.OnBuyComplete += OnBuyComplete;
    }

    void OnBuyComplete(bool succeeded)
    {
        panelBuyFurnitures.OnBuyComplete -= OnBuyComplete;
        if (succeeded)
            Add();
        else
            Close();
    }

    void Add()
    {
        var (item, at) = (Edited.ObjCat, Edited.Position);
        // Placing needs the instance id of an owned item; without a bag entry the panel closes and
        // nothing is sent.
        if (item.BagEntry is not { } owned)
        {
            Close();
            return;
        }

        Wait(SocketEventTypes.ADD_FURNITURE, OnPlaced);
        socket.SendFurnitureAdd(House.RoomName, House.RoomIdInstance, owned.IdInstance,
            item.IdItemWebClient, at.X, at.Y, Edited.Orientation);
    }

    void Move()
    {
        Wait(SocketEventTypes.MOVE_FURNITURE, OnPlaced);
        socket.SendFurnitureMove(House.RoomName, House.RoomIdInstance, Edited.IdInstance,
            Edited.Position.X, Edited.Position.Y, Edited.Orientation);
    }

    /// <summary>
    /// Must be called before the request is sent, so that the answer finds its handler. The refusal
    /// is subscribed beside it, because either can come, and whichever does takes both off.
    /// </summary>
    void Wait(string answerKey, Action<AbstractIncomingSocketEvent> onAnswer)
    {
        loader.SetActive(true);
        socket.Suscribe(answerKey, onAnswer);
        socket.Suscribe(SocketEventTypes.ROOM_REFUSAL, OnRefused);
    }

    // The bags and the room subscribed before this panel, so both are up to date when these two run.
    void OnPlaced(AbstractIncomingSocketEvent answer)
    {
        // One handler serves placing and moving, so the answer's type tells which key to take off:
        // an IncomingEventFurnitureAdd means the add key, anything else the move key.
        socket.Unsuscribe(answer is IncomingEventFurnitureAdd ? SocketEventTypes.ADD_FURNITURE : SocketEventTypes.MOVE_FURNITURE,
            OnPlaced);
        socket.Unsuscribe(SocketEventTypes.ROOM_REFUSAL, OnRefused);
        Close();
    }

    void OnRemoved(AbstractIncomingSocketEvent answer)
    {
        socket.Unsuscribe(SocketEventTypes.REMOVE_FURNITURE, OnRemoved);
        socket.Unsuscribe(SocketEventTypes.ROOM_REFUSAL, OnRefused);
        // Cleared before Close, or OnClose would show the removed piece again.
        furnitureRoomControllerInRoom = null;
        Close();
        storeFurnituresManager.Open();
        storeFurnituresManager.SelectSecondaryTab(UIStoreFurnituresManager.StorageTab);
    }

    // The room is as it was: a moved piece shows again where it stood, and a new one stays in storage.
    void OnRefused(AbstractIncomingSocketEvent refusal)
    {
        // A refusal is not matched to the request it answers, so the handlers for all three are
        // taken off.
        StopWaiting();
        Log.Warning($"The house would not change: {(refusal as IncomingEventRoomRefusal)?.Reason}");
        Close();
        dialogPanel.OpenUnexpectedError();
    }

    /// <summary>
    /// Also called from OnDestroyed, because the shared socket outlives the panel and would go on
    /// calling its handlers.
    /// </summary>
    void StopWaiting()
    {
        socket.Unsuscribe(SocketEventTypes.ADD_FURNITURE, OnPlaced);
        socket.Unsuscribe(SocketEventTypes.MOVE_FURNITURE, OnPlaced);
        socket.Unsuscribe(SocketEventTypes.REMOVE_FURNITURE, OnRemoved);
        socket.Unsuscribe(SocketEventTypes.ROOM_REFUSAL, OnRefused);
    }
}
