/*
 * Sets the game up in a fixed order: the platform services are published, desktop sign-in is
 * installed on them, scenes and models are registered by name, and only then is the consent scene
 * loaded. The load comes last because it asks for a scene by its name, which RegisterContent has
 * to have tied to a builder.
 */
namespace Glimmerock;

/// <summary>The game's entry point. The host has opened the device store and steps the engine from here on.</summary>
public static class GlimmerockApp
{
    public static void Start(LaunchOptions launch) => Start(new PlatformServices(launch));

    public static void Start(PlatformServices platform)
    {
        // Must stay first, since the sign-in on the next line reads Current.
        PlatformServices.Current = platform;
        DesktopSignIn.Install(PlatformServices.Current);
        RegisterContent();
        Scenes.Load(GameScenes.Consent);
    }

    /// <summary>Everything that is loaded by name: the scenes, and the models among the downloadable assets.</summary>
    internal static void RegisterContent()
    {
        // Each entry hands over the Build method itself, so registering lays nothing out.
        Scenes.Register(GameScenes.AuthFlow, OlderSceneLayout.Build);
        Scenes.Register(GameScenes.AvatarCustomization, AvatarEditorLayout.Build);
        Scenes.Register(GameScenes.BannedScene, BannedLayout.Build);
        Scenes.Register(GameScenes.ConnectionError, ConnectionErrorLayout.Build);
        Scenes.Register(GameScenes.Consent, ConsentSceneLayout.Build);
        Scenes.Register(GameScenes.EarlierRooms, EarlierRoomsLayout.Build);
        Scenes.Register(GameScenes.GoToRoomScene, RoomTransitionScene.Build);
        Scenes.Register(GameScenes.MainScene, MainSceneLayout.Build);
        Scenes.Register(GameScenes.Minigames, MinigamesLayout.Build);
        Scenes.Register(GameScenes.NewAuthFlow, SignInSceneLayout.Build);
        Scenes.Register(GameScenes.Onboarding, OnboardingLayout.Build);
        Scenes.Register(GameScenes.RoomScene, RoomSceneLayout.Build);
        Scenes.Register(GameScenes.UpdateGame, UpdateBuildLayout.Build);
        // The key is the member's own name, so renaming Game.Racing also changes the name to load
        // by.
        AssetCatalog.Register(nameof(Game.Racing), new Template(Minigames.Race.Menus.RacingMenuLayout.Build));
        PetLayout.RegisterModels();
        AssetCatalog.Register(nameof(Game.SpaceJump), new Template(SpaceJumpLayout.Build));
        RoomTemplates.Register();
    }
}
