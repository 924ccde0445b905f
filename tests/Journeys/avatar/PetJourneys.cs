/*
 * Follows a pet from the shop to its hiding, with two clients: the owner acts, and an onlooker who
 * stays in the plaza confirms that others see the same. The steps depend on each other, since the
 * pet must be bought and named before it can follow, change rooms or be hidden.
 */
namespace Glimmerock.Journeys;

public sealed class PetJourneys : Journey
{
    [Fact]
    public async Task A_bought_pet_is_named_follows_is_seen_by_others_comes_along_to_other_rooms_and_can_be_hidden()
    {
        var (owner, onlooker) = (Launch("owner"), Launch("onlooker"));
        await Task.WhenAll(owner.EnterPlaza("Mira"), onlooker.EnterPlaza("Theo"));
        await owner.Click("BtnPets");
        await owner.Click("Pets/Puppy");
        await owner.Screenshot("avatar/pets-shop");
        await owner.Click("BuyPet");
        await owner.Fill("PetName", "Biscuit");
        await owner.Screenshot("avatar/pets-naming");
        await owner.Click("SavePetName");
        await owner.Until("Biscuit is an awesome name!");
        await owner.Screenshot("avatar/pets-welcome");
        await owner.Click("PetOk");
        // The puppy cost 200 of the member's 2000 gems and no gold.
        await owner.Expect("1800/100", "gems-and-gold");

        await owner.WalkTo("-1,-2");
        await owner.Wait(5);
        await owner.Expect("Puppy", "pet-beside", "Mira");
        await owner.Screenshot("avatar/pets-room");
        await onlooker.Expect("Puppy", "pet-beside", "Mira");

        await owner.GoHome();
        await owner.Expect("Puppy", "pet-beside", "Mira");
        await owner.GoToPlace("Plaza");
        // The onlooker never left the plaza, so this shows the pet arriving again with its owner.
        await onlooker.Expect("Puppy", "pet-beside", "Mira");

        await owner.Click("BtnAvatar");
        await owner.Screenshot("avatar/pets-card");
        await owner.Click("Personal/Pets");
        await owner.Until("Biscuit");
        await owner.Screenshot("avatar/pets-own");
        await owner.Click("HidePet");
        await owner.Expect("none", "pet-beside", "Mira");
        await onlooker.Expect("none", "pet-beside", "Mira");
    }
}
