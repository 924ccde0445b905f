/*
 * Hides the room's buttons and gem counter when the furniture store opens and brings them back
 * when it closes, choosing between the furniture and home buttons by whose room it is.
 */
namespace Glimmerock.Rooms.Hud;

/// <summary>Keeps the room's buttons out of the way while the furniture store is open.</summary>
public sealed class UIRoomPanelButtonsManager : Component
{
    public required Button btnBurger { get; init; }
    public required Button btnRooms { get; init; }
    public required Button btnFurnitures { get; init; }
    public required Button btnHome { get; init; }
    public required Button avatarButton { get; init; }
    public required SceneObject gemsHolder { get; init; }

    public void HideAll() => SetShown(false);

    public void ShowAll() => SetShown(true);

    protected override void OnStarted()
    {
        UIStoreFurnituresManager.OnOpenEvent += HideAll;
        UIStoreFurnituresManager.OnCloseEvent += ShowAll;
    }

    protected override void OnDestroyed()
    {
        // The events are static and outlive this component, so without this they would go on
        // calling it after its destruction.
        UIStoreFurnituresManager.OnOpenEvent -= HideAll;
        UIStoreFurnituresManager.OnCloseEvent -= ShowAll;
    }

    void SetShown(bool isShown)
    {
        // With no current room this is false, so ShowAll then offers the home button and not the
        // furniture one.
        var isAtHome = CurrentRoom.Instance?.IsMyRoom() == true;
        btnFurnitures.SetActive(isShown && isAtHome);
        btnHome.SetActive(isShown && !isAtHome);
        btnBurger.SetActive(isShown);
        btnRooms.SetActive(isShown);
        avatarButton.SetActive(isShown);
        gemsHolder.SetActive(isShown);
    }
}
