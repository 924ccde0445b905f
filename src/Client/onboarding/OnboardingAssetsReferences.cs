/*
 * Gives the tutorial's driver and steps one shared set of scene objects, so that none of them has
 * to search the scene. OnboardingManager holds it and passes it to every step it creates. The
 * references are fixed at construction, but the objects behind them are shared state: what one
 * step shows, moves or resizes stays that way for the next until something changes it back.
 */
namespace Glimmerock.Onboarding;

/// <summary>Everything in the tutorial's scene that the driver and the steps work with. The steps' sequences run on it.</summary>
public sealed class OnboardingAssetsReferences : Component
{
    /// <summary>
    /// Its Size takes part in placing it: OnboardingManager works out half the view's width from
    /// it, so a changed Size shifts the result of the next placement.
    /// </summary>
    public required Camera Camera { get; init; }
    public required Canvas MyCanvas { get; init; }

    /// <summary>The house. Its picture's width places the camera, in the park too.</summary>
    public required SceneObject RioBackground { get; init; }
    public required SceneObject ParkBackground { get; init; }
    public required SceneObject PanelBlackScreen { get; init; }
    /// <summary>
    /// The player's avatar, dressed from the profile. To move it, move its Walker, the parent
    /// object, which must exist or Walker throws.
    /// </summary>
    public required AvatarCustomizationController AvatarController { get; init; }
    public required Button BtnRooms { get; init; }

    public required OnboardingGenericPopUp PopUpWelcome { get; init; }
    public required OnboardingGenericPopUp PopUpTapHereToGo { get; init; }
    public required OnboardingGenericPopUp PopUpWelcomeGift { get; init; }
    public required OnboardingGenericPopUp PopUpBuyFurnituresAndRoomsOrPets { get; init; }
    public required OnboardingGenericPopUp PopUpMinigames { get; init; }
    public required OnboardingGenericPopUp PopUpGoToOtherRooms { get; init; }
    public required OnboardingProfileCardManager ProfileCardManager { get; init; }

    public required AvatarCustomizationController AvatarFriendController { get; init; }
    public required SceneObject AvatarFriendController1 { get; init; }
    public required SceneObject AvatarFriendController2 { get; init; }
    public required SceneObject AvatarFriendController3 { get; init; }
    public required SceneObject FriendStartPoint { get; init; }

    /// <summary>Lends only its depth: the friend stops beside the player.</summary>
    public required SceneObject FriendEndPoint { get; init; }
    public required Animator AvatarAnimator { get; init; }
    public required SceneObject FriendStartPoint1 { get; init; }
    public required SceneObject FriendStartPoint2 { get; init; }
    public required SceneObject FriendStartPoint3 { get; init; }
    public required SceneObject FriendEndPoint1 { get; init; }
    public required SceneObject FriendEndPoint2 { get; init; }
    public required SceneObject FriendEndPoint3 { get; init; }

    public required SceneObject NextButton { get; init; }
    public required OnboardingGenericPopUp PopUpTapOnFriend { get; init; }
    public required OnboardingGenericPopUp PopUpReopenPrivate { get; init; }
    public required OnboardingGenericPopUp PopUpClosePublic { get; init; }
    public required OnboardingGenericPopUp GlimmerockMaster { get; init; }
    /// <summary>
    /// Only its position is used: a returning guest's avatar is put there at once, without walking.
    /// </summary>
    public required SceneObject moveToGuest { get; init; }
    /// <summary>
    /// Also serves as a lock: while it is active, OnboardingManager.NextStep does nothing.
    /// </summary>
    public required SceneObject YouWereGuest { get; init; }
    public required Button BtnSkipOnboarding { get; init; }
    public required Label txtSkipOnboarding { get; init; }
    public required Label txtNext { get; init; }
    public required OnboardingRoomList OnboardingRoomsList { get; init; }
    public required OnboardingChatPanel OnboardingPrivateChatPanel { get; init; }
    public required OnboardingChatPanel OnboardingPublicChatPanel { get; init; }
    public required AvatarNotificationController FriendNotificationController { get; init; }

    /// <summary>
    /// Switches both pictures together, so that exactly one of them is set active.
    /// </summary>
    public void ShowBackground(bool park)
    {
        ParkBackground.SetActive(park);
        // The house is hidden rather than removed, because the camera is still placed by the width
        // of its renderer while the park shows.
        RioBackground.SetActive(!park);
    }
}
