/*
 * Drives the pet that follows an avatar and the screen where pets are bought, chosen and named.
 * Each test gets a fresh holder and screen, and the screen reaches the holder through a callback,
 * so both work on the same current pet. A pet asked for with SetPet appears some frames later, so
 * the tests step the game between a request and its check. Names are kept in the device's store
 * under "Pet" and the pet's id.
 */
namespace Glimmerock.Tests;

public sealed class PetTests : WardrobeTest
{
    const string Purchase = "POST /api/purchases";

    readonly AvatarPetManager holder = new AvatarPetManager().OnObject("Avatar");
    readonly UICatalogPetsManager screen;

    public PetTests()
    {
        PetLayout.RegisterModels();
        Spawn(holder);
        screen = PetsScreenLayout.Build(() => holder, () => { });
        Spawn(Ui.Screen("Hud", screen));
    }

    /// <summary>
    /// With 0 the request is withdrawn in the frame that made it, with 1 after a frame has passed.
    /// The ten steps that follow give a late arrival time to show itself.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_pet_that_is_hidden_or_replaced_on_its_way_never_appears(int framesBetween)
    {
        CallPet("Puppy");
        Step(framesBetween);
        holder.SetPetNull();
        Step(10);
        Assert.Equal((null, "", 0), (holder.CurrentPetId, holder.PetName, Scenes.FindAll<PetBehaviour>().Count));

        CallPet("Dragon");
        Step(framesBetween);
        CallPet("Kitten");
        Step(10);
        // The object is named "Pet_" and the prefab's name; a Dragon that arrived late would make
        // a second PetBehaviour and fail the count.
        Assert.Equal("Pet_Kitten", Assert.Single(Scenes.FindAll<PetBehaviour>()).Owner.Name);
    }

    [Fact]
    public void A_pet_that_arrives_while_its_avatar_is_hidden_appears_with_it()
    {
        CallPet("Puppy");
        holder.ShowsPet = false;
        Step(10);
        Assert.Empty(Scenes.FindAll<PetBehaviour>());

        // No step comes between this line and the check, so the setter itself has to bring up the
        // pet that arrived while hidden.
        holder.ShowsPet = true;
        Assert.Single(Scenes.FindAll<PetBehaviour>());
    }

    [Fact]
    public void A_pet_turns_to_follow_and_stops_a_unit_away()
    {
        CallPet("Penguin");
        Step(10);
        var pet = holder.CurrentPet!;
        holder.Owner.Position = new Vector3(-4, 0, 0);
        Pass(0.5f);
        // The avatar now stands to the left, and the negative X scale mirrors the pet towards it.
        // Two seconds later the pet must rest at 0.8 to 1 unit from the avatar, no longer walking.
        Assert.Equal(("walk", -0.123f), (pet._Animator.Base.CurrentState, pet.Owner.LocalScale.X));

        Pass(2);
        Assert.InRange(Vector3.Distance(pet.Owner.Position, holder.Owner.Position), 0.8f, 1);
        Assert.NotEqual("walk", pet._Animator.Base.CurrentState);
    }

    [Fact]
    public void Looking_at_another_pet_does_not_give_it_the_name_in_the_field()
    {
        State.AddItemsToBag([Named("Puppy").AsBought(), Named("Kitten").AsBought()]);
        // Puppy is stored as Pet1 and Kitten as Pet2. The underscore in a stored name is shown as
        // a space in the field.
        KeyValueStore.Device.SetString("Pet1", "Sir_Biscuit");
        KeyValueStore.Device.SetString("Pet2", "Jam");
        CallPet("Puppy");
        Step(10);
        OpenScreen();
        Assert.Equal("Sir Biscuit", screen.PetNameInputField.Text);

        screen.PetNameInputField.Text = "Crumb";
        Click("OtherPet");
        TapCard("Kitten");
        Click("ClosePets");
        // The typed name belongs to Puppy, which was current when the field was edited, so tapping
        // Kitten's card before closing must leave "Jam" alone.
        Assert.Equal(("Crumb", "Jam"), (KeyValueStore.Device.GetString("Pet1"), KeyValueStore.Device.GetString("Pet2")));
    }

    [Fact]
    public void A_pet_unnamed_on_this_device_opens_with_no_name_and_keeps_the_one_typed()
    {
        State.AddItemsToBag([Named("Puppy").AsBought()]);
        CallPet("Puppy");
        Step(10);
        OpenScreen();
        Assert.Equal("", screen.PetNameInputField.Text);

        screen.PetNameInputField.Text = "Crumb";
        Click("ClosePets");
        Assert.Equal("Crumb", KeyValueStore.Device.GetString("Pet1"));
    }

    [Fact]
    public void Each_pet_is_paid_in_its_own_currency_and_only_once()
    {
        Backend.Answer(Purchase, "{'data':[]}");
        Backend.Answer("POST /api/users/uid7/gold-earned", "{'data':{}}");
        // Gold alone cannot buy Puppy, which is priced in gems. Penguin costs 40 gold, so one
        // purchase leaves 500 - 40 = 460, and a second would show both in the balance and in the
        // count of requests.
        User.SetGold(500);
        OpenScreen();
        TapCard("Puppy");
        Click("BuyPet");
        Assert.True(Shows("200 more gems"));
        Assert.Equal(["PURCHASE FAILED"], TakeErrors());

        TapCard("Penguin");
        Click("BuyPet");
        // No step is taken between the two clicks, so the second arrives before the screen has
        // moved on.
        Click("BuyPet");
        StepUntil(() => screen.CurrentFlow == PetFlow.YouHaveANewPet);
        Assert.Equal((1, 0, 460), (Sent(Purchase), User.Gems, User.Gold));

        // Going back to the choosing flow must not offer the pet just bought for sale again.
        GameLoop.Run(screen.SetChooseFlow);
        Assert.Null(Scenes.Find("BuyPet"));
    }

    void CallPet(string name) => holder.SetPet(Named(name).IdItemWebClient, Named(name).IdItem, PetPrefabName: name);

    void OpenScreen()
    {
        GameLoop.Run(screen.Open);
        Step(2);
    }
}
