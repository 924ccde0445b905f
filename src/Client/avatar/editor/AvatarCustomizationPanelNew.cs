/*
 * Starts the avatar editor when its scene starts, and moves on to another scene when the editor
 * reports that it is done. A flag on the user decides whether the editor opens to create or to
 * change a look. All the exits, to the tutorial, the room or registration, go through Leave, which
 * acts only once.
 */
using static Glimmerock.Avatar.Editor.UICatalogAvatarManager;

namespace Glimmerock.Avatar.Editor;

/// <summary>The editor scene's entry: opens the editor to create or to change the look, and leaves when that is done.</summary>
public sealed class AvatarCustomizationPanelNew : Component
{
    bool isLeaving;

    public required UICatalogAvatarManager catalogAvatarManager { get; init; }

    /// <summary>Where the gem store sends a guest. Unsaved changes are dropped, as by the back button.</summary>
    public void GoToRegistration()
    {
        // Set before Leave loads the registration scene, so the state is already in place when
        // that scene starts.
        NauthFlowManager.SetStateAuthFlow(NauthFlowManager.STATE_AUTH_FLOW.LINK_PROVIDER);
        Leave(GameScenes.NewAuthFlow);
    }

    protected override void OnStarted()
    {
        Injection.Require<ILoading>().Unload();
        Open();
        catalogAvatarManager.OnCreateAvatarComplete += GoToTutorial;
        catalogAvatarManager.OnChangeAvatarComplete += GoToRoom;
    }

    protected override void OnDestroyed()
    {
        catalogAvatarManager.OnCreateAvatarComplete -= GoToTutorial;
        catalogAvatarManager.OnChangeAvatarComplete -= GoToRoom;
        catalogAvatarManager.Close();
    }

    void Open()
    {
        var user = Injection.Require<IGameData>().GetUserInformation();
        // Read before it is cleared on the next line. EndAuthPresenter tests the same flag to
        // choose its exit, and once cleared, a later opening with this user counts as a change.
        var isFirstLook = user.Do_avatar_customization;
        user.Do_avatar_customization = false;
        if (!isFirstLook)
            Injection.Require<IAnalyticsSender>().SendAnalytics(AnalyticsEvent.EnterAvatarCustomization);
        catalogAvatarManager.Open(isFirstLook ? AVATAR_PANEL_TYPE.CREATE_AVATAR : AVATAR_PANEL_TYPE.CHANGE_AVATAR);
    }

    void GoToTutorial() => Leave(GameScenes.Onboarding);

    void GoToRoom() => Leave(GameScenes.RoomScene);

    void Leave(string scene)
    {
        if (isLeaving)
            return;

        isLeaving = true;
        Injection.Require<ILoading>().Load(fullAlpha: true);
        Scenes.LoadAdditively(scene);
        // Unloading waits for the end of the frame, after the next scene has been requested.
        After(Wait.EndOfFrame, static () => Scenes.Unload(GameScenes.AvatarCustomization));
    }
}
