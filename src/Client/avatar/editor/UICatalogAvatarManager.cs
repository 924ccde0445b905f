/*
 * Runs the avatar editor from opening to saving. Open waits for the end of the frame, then OpenNow
 * builds a separate preview scene, attaches the handlers, puts the saved look on the preview and
 * selects the first tab. A principal tab hands item types to the secondary tabs, and a secondary
 * tab fills the item and colour lists. Choices go to the preview's controller, whose data is the
 * working look for lists and panels. LookSaver stores that look; in change mode, items not owned
 * go through the purchase panel first. Close detaches the handlers and destroys the preview.
 */
using static Glimmerock.Data.Catalog.ItemType;

namespace Glimmerock.Avatar.Editor;

/// <summary>
/// The avatar editor. Every choice changes the preview's look at once; nothing reaches the user's record or the backend
/// until the player saves.
/// </summary>
public sealed class UICatalogAvatarManager : Component
{
    const float TalkSeconds = 3;

    /// <summary>
    /// The outer index is the principal tab and the inner one the position of the secondary tab:
    /// principal tab 1, position 3 is SHOES. Each type listed needs an entry in the customization
    /// rules, since OnSecondaryTabSelected looks it up without a check.
    /// </summary>
    static readonly ItemType[][] itemTypesSecondaryTabs =
    [
        [BODY, HAIR, FACE, EAR, EYEBROW, EYE, NOSE, MOUTH],
        [UP_PART, BOTTOM_PART, DRESSES, SHOES, GLASSES, ACCESORIES],
    ];

    SceneObject? _cameraAvatar;
    ParticleEmitter? randomParticles;
    SimpleSocketManager? socket;

    public event Action? OnCreateAvatarComplete;

    /// <summary>
    /// Raised by OnBack, so it follows both a successful save and leaving without one; it does not
    /// prove that the look changed.
    /// </summary>
    public event Action? OnChangeAvatarComplete;

    public enum AVATAR_PANEL_TYPE { CREATE_AVATAR, CHANGE_AVATAR }

    public required UICatalogAvatarScrollView catalogAvatarScrollView { get; init; }
    public required UICatalogAvatarColorScrollView catalogAvatarColorScrollView { get; init; }
    public required TabManager principalTabManager { get; init; }
    public required TabManager secondaryTabManager { get; init; }
    public required Template<AvatarCustomizationController> avatarTemplate { get; init; }
    public required Template<ParticleEmitter> particlesTemplate { get; init; }
    public required RenderTarget renderTexture { get; init; }
    public required float fieldOfView { get; init; }
    public required UIDialogPanel panelCustomizationComplete { get; init; }
    public required UICatalogAvatarRandomize catalogAvatarRandomize { get; init; }
    public required UIPanelChangeAvatar panelChangeAvatar { get; init; }
    public required UIPanelCreateAvatar panelCreateAvatar { get; init; }
    public required UIFirstTimeModal firstTimeModal { get; init; }
    public required LookSaver lookSaver { get; init; }

    public AVATAR_PANEL_TYPE AvatarPanelType { get; set; }

    /// <summary>
    /// Built on first use and then kept, so the preview under the camera and the working look
    /// belong to the same controller.
    /// </summary>
    AvatarCustomizationController avatarCustomizationController => field ??= avatarTemplate.Build();
    AvatarCustomizationData avatarCustomizationData => avatarCustomizationController.AvatarCustomizationData;
    IGameData gameData => field ??= Injection.Require<IGameData>();
    ILanguage language => field ??= Injection.Require<ILanguage>();
    Dictionary<ItemType, AvatarCustomizationRule> rules => gameData.GetAvatarCustomizationRules();
    AvatarCustomizationData SavedLook => gameData.GetUserInformation().GetAvatarCustomizationData();

    /// <summary>Does nothing: the editor only opens in a mode.</summary>
    public void Open()
    {
    }

    /// <summary>The editor is ready at the end of the frame, when its tabs and pools have started.</summary>
    public void Open(AVATAR_PANEL_TYPE mode)
    {
        AvatarPanelType = mode;
        After(Wait.EndOfFrame, OpenNow);
    }

    public void Close()
    {
        // The socket is still null if OpenNow has not run yet. Removing a handler that was not
        // attached does nothing, so the lines below need no such check.
        socket?.OnUserBanned -= OnUserBanned;
        principalTabManager.OnTabSelected -= OnPrincipalTabSelected;
        secondaryTabManager.OnTabSelected -= OnSecondaryTabSelected;
        catalogAvatarScrollView.OnCardSelected -= OnCardSelected;
        catalogAvatarColorScrollView.OnCardSelected -= OnColorCardSelected;
        catalogAvatarRandomize.OnAvatarRandomizeReady -= UpdateAvatarData;
        panelChangeAvatar.OnBackButtonPressed -= OnBack;
        panelChangeAvatar.Close();
        panelCreateAvatar.Close();
        _cameraAvatar.IfAlive()?.Destroy();
    }

    /// <summary>
    /// Asks first: SaveFirstLook runs only when the player accepts, and refusing has no callback,
    /// so the editor just stays open.
    /// </summary>
    public void OnBtnCreateAvatarComplete() => panelCustomizationComplete.Open(
        language.GetTextByKey(LangKeys.STORE_WAIT_A_SEC), language.GetTextByKey(LangKeys.STORE_THIS_IS_YOUR_LAST_CHANCE_FREE),
        language.GetTextByKey(LangKeys.STORE_YES_SAVE), language.GetTextByKey(LangKeys.STORE_NO_KEEP_EDITING),
        SaveFirstLook, null, true, "ui/first_look");

    public void OnBtnChangeAvatarComplete()
    {
        // A look that is fully owned is saved and then left through OnBack. Otherwise the panel
        // lists what is missing, and the look is saved only after the purchase.
        if (avatarCustomizationData.HasAllItemsOnInventory())
            lookSaver.Save(avatarCustomizationData, OnBack);
        else
            panelChangeAvatar.ShowPanelBuyClothes(avatarCustomizationData);
    }

    public void UpdateAvatarData(AvatarCustomizationSimpleData look)
    {
        randomParticles?.Play();
        // The new look has to be in place first, because ColorIdOf and the refreshes below work
        // from the current look.
        avatarCustomizationController.SetAvatarCustomizationData(look);
        catalogAvatarScrollView.ChangeColor(ColorIdOf(catalogAvatarScrollView.ItemType));
        catalogAvatarScrollView.RefreshCardsSelectionState();
        catalogAvatarColorScrollView.RefreshCardsSelectionState();
        // A random look may contain items that the player does not own, which decides between the
        // Done and Buy buttons.
        if (panelChangeAvatar.IsOpen)
            panelChangeAvatar.RefreshButtons();
    }

    public void TalkAnimation() =>
        avatarCustomizationController.Require<AvatarAnimationController>().SetTalkAnimation(TalkSeconds);

    static void OnUserBanned() => Scenes.Unload(GameScenes.AvatarCustomization);

    void OpenNow()
    {
        socket = SimpleSocketManager.Instance;
        socket.OnUserBanned += OnUserBanned;
        CreateRenderCamera();
        catalogAvatarScrollView.SetAvatarPanelType(AvatarPanelType);

        principalTabManager.OnTabSelected += OnPrincipalTabSelected;
        secondaryTabManager.OnTabSelected += OnSecondaryTabSelected;
        catalogAvatarScrollView.OnCardSelected += OnCardSelected;
        catalogAvatarColorScrollView.OnCardSelected += OnColorCardSelected;
        catalogAvatarRandomize.OnAvatarRandomizeReady += UpdateAvatarData;

        // The preview starts from the saved look's serialized form. The lists then get the
        // controller's data rather than SavedLook, so that they work with the unsaved choices.
        avatarCustomizationController.SetAvatarCustomizationData(SavedLook.GetSerializeData());
        catalogAvatarScrollView.SetAvatarCustomizationData(avatarCustomizationData);
        catalogAvatarColorScrollView.SetAvatarCustomizationData(avatarCustomizationData);
        // Comes after the handlers are attached and the lists have their look, since filling the
        // tabs and lists depends on both.
        principalTabManager.SetTab(0);

        // For the change panel this only removes its handlers, which keeps the Open below from
        // attaching them twice.
        panelChangeAvatar.Close();
        panelCreateAvatar.Close();
        if (AvatarPanelType == AVATAR_PANEL_TYPE.CHANGE_AVATAR)
        {
            panelChangeAvatar.Open(avatarCustomizationData);
        }
        else
        {
            panelCreateAvatar.Open();
            firstTimeModal.Open();
        }

        panelChangeAvatar.OnBackButtonPressed += OnBack;
    }

    void CreateRenderCamera()
    {
        randomParticles = particlesTemplate.Build().Scaled(1.3f).At(0, 0, 403);
        // The camera draws only the preview layer, on a clear background, into the texture; the
        // avatar and particles are put on that layer below.
        var camera = new Camera
        {
            IsPerspective = true,
            FieldOfView = fieldOfView,
            Background = Color.Clear,
            Layers = Layer.Preview,
            Target = renderTexture,
        };
        var preview = avatarCustomizationController.Scaled(20).At(0, -220, 400);
        // Avatar and particles are placed under this object, so Close removes them by destroying
        // it.
        _cameraAvatar = Scenes.Add(new SceneObject("AvatarCamera", preview, randomParticles)
            .At(0, 2000).OnLayer(Layer.Preview).With(camera));
        // The texture is tied to the life of this component, not to Close.
        DisposeOnDestroy(renderTexture);
    }

    void OnPrincipalTabSelected(int index)
    {
        // The rows differ in length, so the old tabs must go first: from eight types to six,
        // positions 6 and 7 would otherwise still offer NOSE and MOUTH.
        secondaryTabManager.HideAllTabs();
        secondaryTabManager.UnselectAllTabs();
        foreach (var (position, type) in itemTypesSecondaryTabs[index].Index())
        {
            if (secondaryTabManager.GetTabByIndex(position) is not UICatalogAvatarTabController tab)
                continue;

            tab.SetActive(true);
            // Gives the tab its type before SetTab(0) below, because OnSecondaryTabSelected reads
            // the type from the tab.
            tab.SetTab(type);
        }

        secondaryTabManager.SetTab(0);
    }

    void OnSecondaryTabSelected(int index)
    {
        if (secondaryTabManager.GetTabByIndex(index) is not UICatalogAvatarTabController { ItemType: var type })
            return;

        // A type without colours of its own hides the colour list, and the item list's anchors are
        // set to match.
        var hasColors = rules[type].ColorIdsAvailable.Length > 0;
        catalogAvatarScrollView.ShowObjects(type, ColorIdOf(type));
        catalogAvatarScrollView.EnlargeAnchorsScrollView(hasColors);
        catalogAvatarColorScrollView.SetActive(hasColors);
        catalogAvatarColorScrollView.ShowObjects(type);
    }

    void OnCardSelected(AvatarGenericCatalogItem item, UICatalogAvatarCardController card)
    {
        // An empty slot gives null, which differs from any id, so the item is put on. Tapping the
        // item already worn takes it off if its type is deselectable and otherwise does nothing.
        if (avatarCustomizationData.GetDataUnit(item.ItemType)?.AvatarObjCat?.IdItem != item.IdItem)
            avatarCustomizationController.ChangeAvatarPart(item.ItemType, item, changeClothPreventNakedFrame: true);
        else if (rules[item.ItemType].Deselectable)
            avatarCustomizationController.DisableItemType(item.ItemType);
    }

    void OnColorCardSelected(ColorCatalogItem color, UICatalogAvatarColorCardController card)
    {
        // The colour applies to the type that the colour list is showing; the item cards are then
        // recoloured to match.
        avatarCustomizationController.ChangeColorPart(catalogAvatarColorScrollView.ItemType, color);
        catalogAvatarScrollView.ChangeColor(color.IdItem);
    }

    void SaveFirstLook()
    {
        // Sent on confirmation, before the outcome of the save is known.
        Injection.Require<IAnalyticsSender>().SendAnalytics(AnalyticsEvent.CreatedAvatarFirstTime);
        lookSaver.Save(avatarCustomizationData, () =>
        {
            // LookSaver has copied the look into the user's record by now, so SavedLook is the new
            // one. After a failed save this callback does not run.
            gameData.AddSkinToInventory(SavedLook);
            Guarded.Raise(OnCreateAvatarComplete);
        });
    }

    // Also the way out after a save, when the saved look is the working look already.
    void OnBack()
    {
        // Resets the working data and the preview before raising the event, so that its handlers
        // find no unsaved choices.
        avatarCustomizationData.SetData(SavedLook);
        avatarCustomizationController.SetAvatarCustomizationData(SavedLook.GetSerializeData());
        Guarded.Raise(OnChangeAvatarComplete);
    }

    /// <summary>
    /// Gives 0 when the slot is empty or has no colour.
    /// </summary>
    int ColorIdOf(ItemType type) => avatarCustomizationData.GetDataUnit(type)?.ColorObjCat?.IdItem ?? 0;
}
