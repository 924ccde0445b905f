namespace Glimmerock.Avatar.Pets;

/// <summary>
/// The room's pets screen: pick, buy, name and hide the pet beside the player's avatar. Names stay on the device.
/// </summary>
public sealed class UICatalogPetsManager : Component
{
    // The field is only ever stored under the pet that it was filled for, whichever card has been tapped since.
    GenericCatalogItem? petBeingNamed;

    public required IReadOnlyList<PetFlowMenu> petFlowMenu { get; init; }
    public required UICatalogPetsScrollView catalogPetsScrollView { get; init; }
    public required PetsBuyManager petsBuyManager { get; init; }
    public required Load2DObject PostChoosePetImage { get; init; }
    public required SceneObject BtnBuy { get; init; }
    public required SceneObject BtnChoose { get; init; }
    public required SceneObject ModalMain { get; init; }
    public required InputField PetNameInputField { get; init; }
    public required Label PostPurchaseAndNamingText { get; init; }
    public required Label TextChoose { get; init; }

    /// <summary>The labels whose texts never change, each with its key.</summary>
    public required IReadOnlyList<(Label Label, string Key)> FixedTexts { get; init; }

    /// <summary>Finds the pet holder of the player's own avatar.</summary>
    public required Func<AvatarPetManager?> myAvatarPetManager { get; init; }

    public PetFlow CurrentFlow { get; private set; }
    public GenericCatalogItem? LastPetChosen { get; private set; }
    public bool JustPurchased { get; private set; }

    ILanguage language => field ??= Injection.Require<ILanguage>();

    GenericCatalogItem? CurrentPet => myAvatarPetManager()?.CurrentPetId is > 0 and int id
        ? Injection.Require<IGameData>().GetCatalogByItemType(ItemType.PETS)?.GetItemByIdWebClient(id)
        : null;

    public void Open()
    {
        if (IsRunning)
            OnEnabled();
        else
            ModalMain.SetActive(true);
    }

    public void Close() => catalogPetsScrollView.OnCardSelected -= OnCardSelected;

    public void Choose()
    {
        if (LastPetChosen is not null)
            ChoosePet(LastPetChosen);
    }

    public void ChoosePet(GenericCatalogItem pet, bool afterPurchase = false)
    {
        LastPetChosen = pet;
        Present(pet);
        GoTo(pet == CurrentPet ? PetFlow.HasPetSelectedOpenFirst : afterPurchase ? PetFlow.YouHaveANewPet : PetFlow.HeyImBack);
        JustPurchased = afterPurchase;
        myAvatarPetManager()?.SetPet(pet.IdItemWebClient, pet.IdItem, useSocket: true, pet.NamePrefab);
    }

    public void Buy() => petsBuyManager.OnButtonBuy();

    public void SetName()
    {
        GoTo(JustPurchased ? PetFlow.WillJoinYourAvatar : PetFlow.ModalMain);
        PostPurchaseAndNamingText.Text =
            string.Format(language.GetTextByKey(LangKeys.PETS_AWESOME_NAME), RichText.Escape(PetNameInputField.Text));
    }

    public void HidePet()
    {
        myAvatarPetManager()?.SetPetNull(useSockets: true);
        GoTo(PetFlow.ModalMain);
    }

    public void SetChooseFlow() => GoTo(PetFlow.HasPetSelectedSelect);

    public void SetLanguage()
    {
        foreach (var (label, key) in FixedTexts)
            language.SetTextByKey(label, key);
    }

    protected override void OnCreated() => petsBuyManager.OnBuyComplete += OnBuyComplete;

    protected override void OnEnabled()
    {
        HideEveryStep();
        SetLanguage();
        After(Wait.EndOfFrame, ShowFirstStep);
    }

    protected override void OnDisabled()
    {
        StoreName();
        petBeingNamed = null;
        Close();
    }

    static string NameKey(GenericCatalogItem pet) => $"Pet{pet.IdItem}";

    void ShowFirstStep()
    {
        if (CurrentPet is { } pet)
        {
            // Only a name given on this device is shown; a pet chosen elsewhere has none here yet.
            Present(pet, KeyValueStore.Device.Has(NameKey(pet)) ? null : PetNameInputField.Text);
            GoTo(PetFlow.HasPetSelectedOpenFirst);
        }
        else
        {
            GoTo(myAvatarPetManager()?.HasAnyPet() == true ? PetFlow.MissingYourFriend : PetFlow.FirstTimePurchase);
        }

        Close();
        catalogPetsScrollView.OnCardSelected += OnCardSelected;
    }

    /// <param name="unnamed">What the field shows when the pet has no stored name; its kind when none is given.</param>
    void Present(GenericCatalogItem pet, string? unnamed = null)
    {
        petBeingNamed = pet;
        PetNameInputField.Text =
            (KeyValueStore.Device.Has(NameKey(pet)) ? KeyValueStore.Device.GetString(NameKey(pet)) : unnamed ?? pet.NamePrefab)
            .Replace('_', ' ');
        PostChoosePetImage.Load(pet.NamePrefab + "_Profile");
    }

    void StoreName()
    {
        // An empty field names nothing, so the pet keeps whatever name it had.
        if (petBeingNamed is not null && PetNameInputField.Text.Length > 0)
            KeyValueStore.Device.SetString(NameKey(petBeingNamed), PetNameInputField.Text);
    }

    void GoTo(PetFlow flow)
    {
        StoreName();
        CurrentFlow = flow;
        HideEveryStep();
        if (flow == PetFlow.ModalMain)
        {
            ModalMain.SetActive(false);
            return;
        }

        foreach (var part in petFlowMenu.Single(menu => menu.petFlow == flow).FlowObjects)
            part.Owner.SetActive(true);
        language.SetTextByKey(TextChoose, flow == PetFlow.FirstTimePurchase ? LangKeys.PETS_SAVE : LangKeys.PETS_CHOOSE_PET);
    }

    // The list forgets its tapped card when it is hidden, so Buy goes too, or it would sell a pet that is owned by now.
    void HideEveryStep()
    {
        foreach (var part in petFlowMenu.SelectMany(menu => menu.FlowObjects))
            part.Owner.SetActive(false);
        Offer(toChoose: null, toBuy: null);
    }

    void OnCardSelected(GenericCatalogItem pet, UICatalogPetsCardController card)
    {
        card.IsCardSelected = true;
        LastPetChosen = pet;
        Offer(toChoose: card.Obtained ? pet : null, toBuy: card.Obtained ? null : pet);
    }

    void Offer(GenericCatalogItem? toChoose, GenericCatalogItem? toBuy)
    {
        BtnChoose.SetActive(toChoose is not null);
        BtnBuy.SetActive(toBuy is not null);
        petsBuyManager.SetPetToBuy(toBuy);
    }

    void OnBuyComplete(bool succeeded)
    {
        if (!succeeded)
            Log.Error("PURCHASE FAILED");
        else if (petsBuyManager.GetPetToBuy() is { } bought)
            ChoosePet(bought, afterPurchase: true);
    }
}
