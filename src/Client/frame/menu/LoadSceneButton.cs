namespace Glimmerock.Frame.Menu;

/// <summary>Makes the button beside it swap one scene for another under the overlay, which the new scene takes down.</summary>
public sealed class LoadSceneButton : Component
{
    public required string Scene { get; init; }
    public required string SceneUnload { get; init; }

    public void LoadScene()
    {
        Injection.Require<ILoading>().Load(fullAlpha: true);
        Scenes.LoadAdditively(Scene);
        After(Wait.EndOfFrame, () => Scenes.Unload(SceneUnload));
    }

    protected override void OnStarted() => this.Require<Button>().AddListener(LoadScene);
}
