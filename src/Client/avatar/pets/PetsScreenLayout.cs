/*
 * Builds the pets screen once as a tree of nodes and hands back the UICatalogPetsManager that runs
 * it. Each step in the table lists the nodes it needs; on a change of step the manager switches
 * off the nodes of all steps, then switches on those of the new one, so steps can share them.
 * Labels with a fixed key are collected along the way and get their words each time the screen is
 * enabled. The buttons are wired last, because their handlers call the finished screen.
 */
namespace Glimmerock.Avatar.Pets;

/// <summary>The room's pets screen, closed. One window serves every step, which shows its own title and parts.</summary>
public static class PetsScreenLayout
{
    const float Width = 800;

    /// <param name="myPet">Finds the pet holder of the player's own avatar.</param>
    public static UICatalogPetsManager Build(Func<AvatarPetManager?> myPet, Action openGemStore)
    {
        List<(Label, string)> texts = [];
        // SetLanguage walks this same list, so a label left out stays without words. Texts that
        // vary, such as the praise and the caption of the choose button, are set by the manager
        // instead.
        Label Says(Label label, string key) => label.Set(l => texts.Add((l, key)));
        Button Captioned(Button button, string key) => button.Set(b => Says(b.Caption, key));
        Label Title(string key) => Says(Ui.Title().OneLine().Sized(28).Tint(Color.White).Stretch(), key);

        // The inset below pads 4 on either side, hence 800 - 8 = 792. The pet's id is looked up on
        // each call, so it follows a change of pet.
        var list = CatalogLayout.Pets(() => myPet()?.CurrentPetId).InLine("Pets", new Vector2(188, 212), Width - 8);
        var (buy, choose) = (Captioned(Ui.PrimaryButton("BuyPet", "cart"), LangKeys.PETS_BUY),
            Ui.PrimaryButton("ChoosePet", "paw"));
        var shop = Ui.Column(Ui.Inset(list).Padding(4),
            Ui.Row(CurrencyCountersLayout.Build(), Ui.Spacer(), buy, choose).FillWidth().Height(56));
        var walks = Says(Ui.Text(), LangKeys.PETS_YOUR_PET_IS_GOING_TO_WALK_BY_YOUR_SIDE);
        var selectOne = Says(Ui.Text(), LangKeys.PETS_SELECT_ONE_AND_IT_WILL_BE_BY_YOUR_SIDE);

        var picture = Ui.EmptyPicture("PetPicture", 224, 224);
        var loader = picture.Owner.Add(new Load2DObject { Image = picture });
        var portrait = Ui.Patch("Portrait", Palette.Inset, Shape.Pill).Size(256)
            .Containing(Ui.Picture("onboarding/rays", 256, 256).With(Motion.Spin(-12)), picture);

        var name = Ui.Field("PetName", "edit").Set(static field => field.CharacterLimit = 20);
        var save = Captioned(Ui.PrimaryButton("SavePetName", "check"), LangKeys.PETS_SAVE);
        var naming = Ui.Column(Says(Ui.Heading().Left(), LangKeys.PETS_NAME), name,
            Says(Ui.Note().Left(), LangKeys.PETS_YOU_CAN_CHANGE_IT_LATER), save.FillWidth()).Spacing(8).Width(360);
        var (other, hide) = (Ui.QuietButton("OtherPet", "paw"), Ui.QuietButton("HidePet", "eye_off"));
        var choices = Ui.Row(Captioned(other, LangKeys.PETS_SELECT_OTHER_PET), Captioned(hide, LangKeys.PETS_HIDE));

        var (praise, ok) = (Ui.Title().Named("Praise").FillWidth(),
            Captioned(Ui.PrimaryButton("PetOk"), LangKeys.COMMON_LABEL_OK));
        var welcome = Ui.Column(praise, Says(Ui.Text().FillWidth(), LangKeys.PETS_YOUR_PET_IS_GOING_TO_WALK_BY_YOUR_SIDE), ok)
            .Width(360);
        // No step shows naming and welcome together: one makes 256 + 32 + 360 = 648, within the
        // 800, but both would take 1040.
        var pet = Ui.Row(portrait, naming, welcome).Spacing(32);

        // The title comes first, because the window's title area takes FlowObjects[0]. GoTo finds
        // a step with Single, so a second entry for the same flow would throw. Naming and welcome
        // are listed besides the pet row that holds them, since each is switched off on its own.
        PetFlowMenu[] steps =
        [
            new(PetFlow.FirstTimePurchase, Title(LangKeys.PETS_CHOOSE_YOUR_FIRST_PET), walks, shop),
            new(PetFlow.HasPetSelectedOpenFirst, Title(LangKeys.PETS_YOUR_PET), pet, naming, choices),
            new(PetFlow.HasPetSelectedSelect, Title(LangKeys.PETS_SELECT_OTHER_PET), selectOne, shop),
            new(PetFlow.MissingYourFriend, Title(LangKeys.PETS_MISSING_YOUR_FRIEND), selectOne, shop),
            new(PetFlow.HeyImBack, Title(LangKeys.PETS_HEY_IM_BACK), pet, naming),
            new(PetFlow.YouHaveANewPet, Title(LangKeys.PETS_YOU_HAVE_A_NEW_PET), pet, naming),
            new(PetFlow.WillJoinYourAvatar, Title(LangKeys.PETS_YOU_HAVE_A_NEW_PET), pet, welcome),
        ];

        var close = Ui.CloseButton("ClosePets");
        var titles = Ui.Title().Containing(steps.Select(step => step.FlowObjects[0]));
        var window = Ui.Window(titles, close, walks, selectOne, shop.Inactive(), pet, choices).Width(Width + 48);
        var (dialog, waiting) = (DialogLayout.Build(), Ui.Waiting());
        var modal = Ui.Modal("PetsScreen", window, waiting, dialog).Inactive();

        // The initializer adds the buy manager before the screen itself, whose OnCreated
        // subscribes to it.
        var screen = modal.Add(new UICatalogPetsManager
        {
            petFlowMenu = steps,
            catalogPetsScrollView = list,
            petsBuyManager =
                modal.Add(new PetsBuyManager { dialogPanel = dialog, OpenGemStore = openGemStore, Waiting = waiting }),
            PostChoosePetImage = loader,
            BtnBuy = buy.Owner,
            BtnChoose = choose.Owner,
            ModalMain = modal,
            PetNameInputField = name,
            PostPurchaseAndNamingText = praise,
            TextChoose = choose.Caption,
            FixedTexts = texts,
            myAvatarPetManager = myPet,
        });
        buy.OnClick(screen.Buy);
        choose.OnClick(screen.Choose);
        save.OnClick(screen.SetName);
        name.Submitted += _ => screen.SetName();
        other.OnClick(screen.SetChooseFlow);
        hide.OnClick(screen.HidePet);
        // Switching the modal off also runs the manager's OnDisabled, which stores the typed name.
        ok.OnClick(() => modal.SetActive(false));
        close.OnClick(() => modal.SetActive(false));
        return screen;
    }
}
