namespace Glimmerock.Avatar.Dormant;

/// <summary>The avatar editor as a screen of the navigation graph. The editor's scene has its own entry instead.</summary>
public sealed class AvatarCustomizationPanel : ViewNode
{
    public required UICatalogAvatarManager catalogAvatarManager { get; init; }

    public void OnCreateAvatarComplete() => LeaveFor(GameScenes.Onboarding);

    public void OnChangeAvatarComplete() => LeaveFor(GameScenes.RoomScene);

    protected override void OnInit()
    {
        catalogAvatarManager.Close();
        Run(OpenEditorScene());
    }

    IEnumerator<Wait> OpenEditorScene()
    {
        yield return Wait.EndOfFrame;
        Scenes.LoadAdditively(GameScenes.AvatarCustomization);
        yield return Wait.EndOfFrame;
        HideView();
    }

    void LeaveFor(string scene)
    {
        Scenes.LoadAdditively(scene);
        HideView();
    }
}
