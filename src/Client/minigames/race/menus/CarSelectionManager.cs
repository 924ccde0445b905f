/*
 * Applies a picked skin to the preview meshes and passes the choice on. SetCarSkin needs
 * carSkinMenus filled beforehand, and CarController later reads the stored choice through
 * StoredSkin.
 */
namespace Glimmerock.Minigames.Race.Menus;

/// <summary>The choice of a kart's colour. Alone it is stored; in a match it is told to the other player.</summary>
public sealed class CarSelectionManager : Component
{
    const string SkinKey = "PlayerSkin";

    public enum CarSkinEnum { pink, red, blue, green, yellow }

    /// <summary>
    /// A stored number that matches no skin, such as 9, gives pink.
    /// </summary>
    public static CarSkinEnum StoredSkin =>
        (CarSkinEnum)KeyValueStore.Device.GetInt(SkinKey) is var skin && Enum.IsDefined(skin) ? skin : CarSkinEnum.pink;

    public required MeshRenderer CarSkinnedMesh { get; init; }
    public required MeshRenderer DriverSkinnedMesh { get; init; }

    public List<CarSkinMenu> carSkinMenus { get; } = [];

    RacingMinigame RM => this.GetInParents<RacingMinigame>()!;

    public void SetCarSkin(int skinNum)
    {
        playAudio(eRacingSound.FA_Select_Button_1_1);
        // Throws unless exactly one entry has this skin, so the list must hold each offered skin
        // once.
        var chosen = carSkinMenus.Single(entry => entry.Car == (CarSkinEnum)skinNum);
        carSkinMenus.ForEach(entry => entry.selectionObject.SetActive(entry == chosen));
        (CarSkinnedMesh.Material, DriverSkinnedMesh.Material) = (chosen.carMaterial, chosen.driverMaterial);

        // A match leaves the stored choice untouched, so it still applies to the next race alone.
        if (RM.IsMultiplayerGame())
            RM.MultiplayerManager.SetCarSkin(skinNum);
        else
            KeyValueStore.Device.SetInt(SkinKey, skinNum);
    }

    public void Confirm() => playAudio(eRacingSound.FA_Confirm_Button_1_3);

    void playAudio(eRacingSound sound) => RacingSound.Play(this, sound);
}
