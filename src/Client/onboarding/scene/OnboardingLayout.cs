/*
 * Builds the tutorial scene as one tree of objects: camera, house, park, actors, walking marks and
 * a canvas with the popups and panels. Build makes the actors and backdrops first, because the
 * popups that follow the friend need the camera and the friend's walker. It then gathers the parts
 * in an OnboardingAssetsReferences, hands that to a new OnboardingManager, and returns a root that
 * carries both. The steps find what they show, hide and move through those references. The helpers
 * below Build make backdrops, avatars and the room screen's buttons.
 */
using static Glimmerock.Onboarding.Scene.TutorialParts;

namespace Glimmerock.Onboarding.Scene;

/// <summary>"Onboarding": the house and the park, their cast, and all that the tutorial says and shows over them.</summary>
static class OnboardingLayout
{
    const float Margin = 16;

    /// <summary>
    /// Where the player stands from the walking lesson on. Every view of the camera has it, and the friend beside it.
    /// </summary>
    static readonly Vector2 StageMark = new(2.2f, -2.8f);

    public static SceneObject Build()
    {
        var camera = new Camera { Background = Palette.Ink }.OnObject("TutorialCamera");
        var player = Actor("Player", new Vector2(6.4f, -2.2f)).Set(static avatar => avatar.TurnRound());
        // The start point is shared by the friend and the FriendStartPoint mark below, so the two
        // can't drift apart.
        var (friendStart, badges) = (new Vector2(9.2f, -2.7f), RoomAvatarLayout.Badges());
        var friend = Actor("Friend", friendStart);
        // As a child of the walker, the badges travel with the friend, 0.45 units above the
        // avatar's height.
        friend.Walker.Containing(badges.At(0, RoomAvatarLayout.Height + 0.45f));
        friend.TurnRound();
        var (oskra, tuvessa, pim) = (Extra("Oskra"), Extra("Tuvessa"), Extra("Pim"));

        // This button starts hidden and becomes references.BtnRooms, which the step
        // DISCOVER_NEW_PLACES brings in. The park's HUD has a separate button of the same name
        // that is visible from the start.
        var rooms = HudButton("BtnRooms", "places", RoomsButton).Inactive();
        var home = Scenery("Cottage").At(-2, 0).Containing(Hud("HomeHud", "furniture", rooms));
        // The park starts hidden, and the friend and the three extras are its children, so they
        // stay out of sight until it is shown.
        var park = Scenery("Plaza").Inactive().Containing(friend.Walker, oskra.Walker, tuvessa.Walker, pim.Walker,
            Hud("ParkHud", "home", HudButton("BtnRooms", "places", RoomsButton), HudButton("BtnChat", "chat", ChatButton)));

        var (marks, ui) = (new SceneObject("Marks"), Ui.Screen("Tutorial", CanvasOrder.Scene + 1));
        // Making a mark also adds it to marks, so each call in the initializer below both places
        // the object and returns it for the reference.
        SceneObject Mark(float x, float y) => new SceneObject("Mark").At(x, y).Set(mark => marks.Containing(mark));

        // Each part goes in front of those that were added before it.
        T OnScreen<T>(T part) where T : ISceneNode => part.Set(_ => ui.Containing(part));

        // The props layer is added before the popups so that it lies behind them. The walking and
        // gift popups receive it as an argument.
        var props = OnScreen(Ui.Full("Props"));
        // The margin changes sign with the corner: Next moves left and up from the bottom right,
        // Skip right and down from the top left.
        var next = Ui.PrimaryButton("Next", "next").Anchor(Anchors.BottomRight, -Margin, Margin).Inactive();
        var skip = Ui.QuietButton("Skip", "skip").Small().Anchor(Anchors.TopLeft, Margin, -Margin);
        // Built ahead because it is used twice: as the content of the public chat panel and as
        // PopUpClosePublic. It gets no OnScreen call of its own, since that would move it out of
        // the panel.
        var closePublic = ParkPopUpsLayout.ClosePublic();
        // The initializer runs from top to bottom and each OnScreen call adds its part at that
        // moment, so the order of these lines is also the drawing order. Skip comes last and so
        // lies over all the panels. If it moved up, a later part such as PanelBlackScreen would
        // cover it.
        var references = new OnboardingAssetsReferences
        {
            Camera = camera,
            MyCanvas = ui.Require<Canvas>(),
            RioBackground = home,
            ParkBackground = park,
            AvatarController = player,
            AvatarAnimator = player.Require<Animator>(),
            AvatarFriendController = friend,
            AvatarFriendController1 = oskra,
            AvatarFriendController2 = tuvessa,
            AvatarFriendController3 = pim,
            FriendNotificationController = badges,
            FriendStartPoint = Mark(friendStart.X, friendStart.Y),
            FriendEndPoint = Mark(0, 0),
            FriendStartPoint1 = Mark(-7.5f, -1.9f),
            FriendStartPoint2 = Mark(-7.6f, -2.5f),
            FriendStartPoint3 = Mark(-9, -1.4f),
            FriendEndPoint1 = Mark(0.6f, -1.9f),
            FriendEndPoint2 = Mark(-0.8f, -2.9f),
            FriendEndPoint3 = Mark(-1.7f, -1.7f),
            moveToGuest = Mark(StageMark.X, StageMark.Y),
            BtnRooms = rooms,
            PopUpWelcome = OnScreen(HomePopUpsLayout.Welcome()),
            PopUpTapHereToGo = OnScreen(HomePopUpsLayout.TapHere(props)),
            PopUpWelcomeGift = OnScreen(GiftLayout.Build(props)),
            PopUpBuyFurnituresAndRoomsOrPets = OnScreen(HomePopUpsLayout.WhatGemsBuy()),
            PopUpMinigames = OnScreen(HomePopUpsLayout.Minigames()),
            PopUpGoToOtherRooms = OnScreen(HomePopUpsLayout.OtherRooms()),
            PopUpTapOnFriend = OnScreen(ParkPopUpsLayout.TapOnFriend(camera, friend.Walker)),
            PopUpReopenPrivate = OnScreen(ParkPopUpsLayout.ReopenPrivate(camera, friend.Walker)),
            PopUpClosePublic = closePublic,
            GlimmerockMaster = OnScreen(ParkPopUpsLayout.Master()),
            NextButton = OnScreen(next.Owner),
            txtNext = next.Caption,
            OnboardingPrivateChatPanel = OnScreen(TutorialPanelsLayout.Chat("PrivateChat", ParkPopUpsLayout.PrivateHint())),
            OnboardingPublicChatPanel = OnScreen(TutorialPanelsLayout.Chat("PublicChat", closePublic)),
            PanelBlackScreen = OnScreen(Ui.Dimmer().Inactive().Owner),
            ProfileCardManager = OnScreen(TutorialPanelsLayout.ProfileCard()),
            OnboardingRoomsList = OnScreen(TutorialPanelsLayout.RoomList()),
            YouWereGuest = OnScreen(TutorialPanelsLayout.WelcomeBack(out var carryOn)),
            BtnSkipOnboarding = OnScreen(skip),
            txtSkipOnboarding = skip.Caption,
        };

        var manager = new OnboardingManager { references = references };
        skip.OnClick(manager.EndOnboarding);
        // The initializer above sets carryOn through WelcomeBack's out parameter, so this has to
        // come after it.
        carryOn.OnClick(() => references.YouWereGuest.SetActive(false))
            .OnClick(manager.ShowGuestStepAfterLinkingProvider).OnClick(manager.FixConnectionIssues);
        // The player hangs from the root and not from a backdrop, so it stays in view when the
        // house gives way to the park.
        return new SceneObject(GameScenes.Onboarding, camera, home, park, player.Walker, marks, ui).With(references, manager);
    }

    /// <summary>A real room's backdrop, with its props as children.</summary>
    static SceneObject Scenery(string template)
    {
        var plan = RoomTemplates.PlanOf(template);
        // The first prop becomes the root and the others its children, so the plan needs at least
        // one prop. The music component sits on that root and starts to play when the backdrop is
        // enabled.
        return PropLayout.Build(plan.Props[0]).Named(template).Containing(plan.Props.Skip(1).Select(PropLayout.Build))
            .With(new SceneryMusic(AudioClip.Get(plan.Music)));
    }

    /// <summary>
    /// The name and place go to a new object around the avatar, while the avatar's controller is
    /// what comes back. Without a look, ForRoom gets null, as for the player and the friend.
    /// </summary>
    static AvatarCustomizationController Actor(string name, Vector2 place, AvatarCustomizationData? look = null) =>
        AvatarLayout.ForRoom(look).Set(avatar =>
            new SceneObject(name, avatar.With(new SpriteSortingGroupController())).At(place.X, place.Y));

    /// <summary>One of the players who walk in. Until then they wait out of sight.</summary>
    static SceneObject Extra(string name)
    {
        var look = new AvatarCustomizationData();
        // The name also picks the look: "Pim" loads "Avatar/SkinPim". Renaming an extra therefore
        // needs a packaged look to match.
        look.SetDataFromUserSkin(PackagedLooks.Load("Avatar/Skin" + name));
        // At x = -20 they are well to the left of their start marks, which lie between -7.5 and
        // -9.
        return Actor(name, new Vector2(-20, 0), look).Owner;
    }

    /// <summary>The room screen's buttons in their usual places. They do nothing here.</summary>
    static SceneObject Hud(string name, string secondButton, params IEnumerable<ISceneNode> others) => Ui.Screen(name,
        [
            HudButton("BtnSecond", secondButton, FurnitureButton),
            HudButton("BtnGoMinigames", "minigames", MinigamesButton),
            HudButton("BtnPets", "pets", PetsButton),
            .. others,
        ]).ClickThrough();

    /// <summary>
    /// The art name is completed here, so "places" becomes "hud/places". The place is the button's
    /// centre.
    /// </summary>
    static Button HudButton(string name, string art, Vector2 place) => Ui.PictureButton(name, "hud/" + art).Placed(place);
}
