/*
 * Shows a store panel with two principal tabs, furniture and themes, and reports what happens in
 * it through static events. A principal tab decides which panel is visible; the furniture side
 * then selects a secondary tab, whose index is turned into an item type that fills the furniture
 * scroll view. OnCreated wires the tabs and scroll views together, so it must have run before
 * Open, which only sets tabs and leaves the filling to those handlers. Because the events are
 * static, a subscriber stays attached until it unsubscribes, whichever panel raised them.
 */
namespace Glimmerock.Rooms.Store;

/// <summary>
/// The furniture and theme store. It buys nothing itself: edit mode and the theme editor take up the tapped cards.
/// </summary>
public sealed class UIStoreFurnituresManager : AbstractUIPanel
{
    public const int FurnitureTab = 0;
    public const int ThemesTab = 1;

    /// <summary>The secondary tab that lists what the player has in storage.</summary>
    public const int StorageTab = 4;

    public static event Action? OnOpenEvent;

    public static event Action? OnCloseEvent;

    public static event Action<UICatalogFurnituresCardController>? OnCardSelectedEvent;

    public static event Action<UICatalogRoomsCardController>? OnCardThemeSelectedEvent;

    public static event Action? OnClickBtnBack;

    public static event Action? OnOpenGemsStore;

    /// <summary>
    /// The order matters: a secondary tab's index picks its type here, so index 4, StorageTab,
    /// gives FURNITURES_INVENTORY. Open deals the types to the tab controllers in the same order.
    /// </summary>
    public static IReadOnlyList<ItemType> itemTypesSecondaryTabs { get; } =
        [ItemType.CHAIR, ItemType.FLOOR, ItemType.LAMP, ItemType.TABLE, ItemType.FURNITURES_INVENTORY];

    public required TabManager principalTabManager { get; init; }
    public required TabManager secondaryTabManager { get; init; }
    public required UICatalogFurnituresScrollView furnitureScrollView { get; init; }
    public required UICatalogRoomsScrollView roomsScrollView { get; init; }
    public required SceneObject panelFurnitures { get; init; }
    public required SceneObject panelRooms { get; init; }
    public required UIStoreManager storeManager { get; init; }

    SceneObject secondaryTabsContainer => secondaryTabManager.Owner;

    /// <summary>Always on the chairs.</summary>
    public override void Open()
    {
        base.Open();
        secondaryTabManager.UnselectAllTabs();
        // Zip stops at the shorter list, so a tab controller beyond the fifth would get no type.
        foreach (var (tab, type) in secondaryTabManager.listTabController.Cast<UICatalogAvatarTabController>()
            .Zip(itemTypesSecondaryTabs))
            tab.SetTab(type);

        principalTabManager.UnselectAllTabs();
        principalTabManager.SetTab(FurnitureTab);
        Guarded.Raise(OnOpenEvent);
    }

    public override void Close()
    {
        base.Close();
        Guarded.Raise(OnCloseEvent);
    }

    public void OnClickButtonBack()
    {
        // Closing first means that listeners hear OnCloseEvent before OnClickBtnBack.
        Close();
        Guarded.Raise(OnClickBtnBack);
    }

    public void OnOpenStore()
    {
        Close();
        storeManager.Open();
        Guarded.Raise(OnOpenGemsStore);
    }

    public void SelectSecondaryTab(int index) => secondaryTabManager.SetTab(index);

    public TabManager GetPrincipalTabManager() => principalTabManager;

    protected override void OnCreated()
    {
        principalTabManager.OnTabSelected += OnPrincipalTabSelected;
        secondaryTabManager.OnTabSelected += index => furnitureScrollView.ShowObjects(itemTypesSecondaryTabs[index]);
        furnitureScrollView.OnCardSelected += static (_, card) => Guarded.Raise(OnCardSelectedEvent, card);
        roomsScrollView.OnCardSelected += static (_, card) => Guarded.Raise(OnCardThemeSelectedEvent, card);
    }

    void OnPrincipalTabSelected(int index)
    {
        // Any index other than 0 shows the themes.
        var isFurniture = index == FurnitureTab;
        panelFurnitures.SetActive(isFurniture);
        secondaryTabsContainer.SetActive(isFurniture);
        panelRooms.SetActive(!isFurniture);
        if (isFurniture)
            SelectSecondaryTab(0);
        else
            roomsScrollView.ShowObjects();
    }
}
