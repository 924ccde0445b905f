/*
 * Previews a theme's room in front of the house, then applies the theme through the backend. A
 * chosen theme card opens the panel and starts LoadPreview, which waits for the model and hands it
 * to Preview. Done closes the preview and offers the change at once if the theme is owned, or
 * after a completed purchase if not. ObjCat is kept when the panel closes, because the dialog and
 * the purchase that follow still need it.
 */
namespace Glimmerock.Rooms.Editing;

/// <summary>Shows a theme's room over the house and offers to use it, buying it first if need be.</summary>
public sealed class EditThemePanel : AbstractUIPanel
{
    /// <summary>The preview's.</summary>
    RoomManager? currentRoomThemeManager;

    /// <summary>
    /// At most one load runs: choosing another theme or closing the panel stops it, so a late model
    /// cannot replace a newer preview.
    /// </summary>
    Sequence? loadThemeSequence;

    /// <summary>Shown until the preview has loaded.</summary>
    public required SceneObject loaderHolder { get; init; }

    public required SceneObject themeContainer { get; init; }
    public required UIStoreFurnituresManager storeFurnituresManager { get; init; }
    public required UIPanelBuyFurnitures panelBuyFurnitures { get; init; }
    public required UIDialogPanel dialogPanel { get; init; }

    /// <summary>The theme that was chosen last.</summary>
    public GenericCatalogItem? ObjCat { get; private set; }

    public void OnClickClose() => Close();

    public void OnClickOpenGemsStore()
    {
        Close();
        CurrentRoom.Instance?.GetRoomUIReferences().OpenStorePanel();
    }

    public void OnClickDone()
    {
        if (ObjCat is null)
            return;

        Close();
        if (ObjCat.IsOwned)
        {
            OfferChange(LangKeys.STORE_CHANGING_THEME_WILL_MOVE_FURNITURE_TO_STORAGE, "",
                LangKeys.COMMON_LABEL_OK, LangKeys.STORE_DONT_CHANGE);
            return;
        }

        panelBuyFurnitures.Open();
        panelBuyFurnitures.CreateRoomsToBuy([ObjCat]);
        // Subscribed for this purchase alone; OnBuyComplete takes itself off again, or the next
        // purchase would be answered twice.
        panelBuyFurnitures.OnBuyComplete += OnBuyComplete;
    }

    /// <summary>
    /// Runs on Done as well as on cancel, so the preview is already gone when the dialog or the
    /// buying panel appears.
    /// </summary>
    public override void OnClose()
    {
        loadThemeSequence?.Stop();
        loaderHolder.SetActive(false);
        Preview(null);
        CurrentRoom.Instance?.SetEditing(false);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // The event is static and outlives this panel, which is why OnDestroyed has to take the
        // handler off.
        UIStoreFurnituresManager.OnCardThemeSelectedEvent += OnCardSelected;
    }

    protected override void OnDestroyed() => UIStoreFurnituresManager.OnCardThemeSelectedEvent -= OnCardSelected;

    /// <summary>"Theme_Cabin" stands for the template "Cabin".</summary>
    static string TemplateOf(GenericCatalogItem theme) => theme.NamePrefab.Split('_')[1];

    void OnCardSelected(UICatalogRoomsCardController card)
    {
        // A card without an item is ignored, and so is the theme in use: "Theme_Cabin" gives
        // "Cabin", which is compared with the room's NamePrefab. The name must contain an
        // underscore, since the part after it is taken.
        if (card.ObjCat is not { } theme || TemplateOf(theme) == CurrentRoom.Instance?.RoomInformation.NamePrefab)
            return;

        Open();
        storeFurnituresManager.Close();
        ObjCat = theme;
        CurrentRoom.Instance?.SetEditing(true);
        loadThemeSequence?.Stop();
        loadThemeSequence = Run(LoadPreview(RoomTemplates.KeyOf(TemplateOf(theme))));
    }

    IEnumerator<Wait> LoadPreview(string key)
    {
        var loaderManager = Injection.Require<ILoader>();
        loaderHolder.SetActive(true);
        loaderManager.LoadItem(new LoaderItemModel(key));
        SceneObject? room;
        // Asks once a frame until the model is there; closing the panel ends the wait by stopping
        // the sequence.
        while ((room = loaderManager.GetModel(key)) is null)
            yield return Wait.NextFrame;

        loaderHolder.SetActive(false);
        room.SetParent(themeContainer, keepWorldPosition: true);
        Preview(room.Require<RoomManager>());
    }

    /// <summary>
    /// Owns the preview room: the previous one is destroyed before the new one is kept, and null
    /// just clears it. The preview's cameras are switched off so that the house's own camera stays
    /// in use.
    /// </summary>
    void Preview(RoomManager? room)
    {
        currentRoomThemeManager?.Owner.Destroy();
        currentRoomThemeManager = room;
        room?.DeactivateCameras();
    }

    void OnBuyComplete(bool succeeded)
    {
        panelBuyFurnitures.OnBuyComplete -= OnBuyComplete;
        if (succeeded)
            OfferChange(LangKeys.STORE_THEME_IS_YOURS, language.GetTextByKey(LangKeys.STORE_IF_YOU_USE_IT_NOW_FURNITURE_STORED),
                LangKeys.STORE_OK_USE_THEME, LangKeys.STORE_DONT_USE);
    }

    void OfferChange(string titleKey, string text, string acceptKey, string discardKey) => dialogPanel.Open(
        language.GetTextByKey(titleKey), text, language.GetTextByKey(acceptKey), language.GetTextByKey(discardKey), ChangeTheme);

    // The backend empties the house without a word on the socket, so the pieces are put back in the bags here.
    void ChangeTheme()
    {
        // The backend is told the bag entry's instance id, so without an entry nothing is sent.
        if (ObjCat?.BagEntry is not { } theme || CurrentRoom.Instance is not { } room)
            return;

        var gameData = Injection.Require<IGameData>();
        Injection.Require<IRoomListEndpoints>().ChangeTheme(theme.IdInstance).Subscribe(house =>
        {
            // Has to run before GoToMyHouse, while this room's records still list the old pieces.
            // Each record becomes one bag item with an amount of 1.
            gameData.AddItemsToBag(room.FurnituresRoomManager.Records.Select(piece =>
                new GenericBagItem(piece.ObjCat.ItemType, piece.IdInventoryItem, 1, piece.ObjCat)));
            gameData.SetMyHouseInformation(house);
            room.GoToMyHouse();
        }, failure =>
        {
            Log.Warning($"The theme could not be changed: {failure.Message}");
            // The answer can arrive after the panels have been destroyed with their room.
            if (!dialogPanel.IsDestroyed)
                dialogPanel.OpenUnexpectedError();
        });
    }
}
