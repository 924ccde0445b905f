namespace Glimmerock.Account.Screenchain.Router;

/// <summary>Stands for the avatar editor in the navigation graph, since the editor is a scene and not a screen.</summary>
public sealed class AvatarEditorDoorView : ViewNode
{
    protected override void OnShow()
    {
        Scenes.LoadAdditively(GameScenes.AvatarCustomization);
        After(Wait.NextFrame, HideView);
    }
}
