namespace Glimmerock.WorldNode;

/// <summary>
/// How a screen hosts a scene: it loads the scene under a cover that fades away, and unloads it when it is hidden.
/// </summary>
public sealed class WorldGame : ViewNode, IPauseManager
{
    readonly Subject<Unit> onEnterPause = new(), onExitPause = new();

    public float banishDuration { get; init; } = 1;
    public required Graphic cover { get; init; }
    public required SceneObject pauseView { get; init; }
    public required string scenarioName { get; init; }

    public bool IsPause
    {
        get => pauseView.IsActive;
        set => pauseView.SetActive(value);
    }

    public IObservable<Unit> OnEnterPause => onEnterPause;

    public IObservable<Unit> OnExitPause => onExitPause;

    public void TogglePause()
    {
        IsPause = !IsPause;
        (IsPause ? onEnterPause : onExitPause).OnNext(Unit.Default);
    }

    protected override void OnInit() => Injection.Get<ListenKeyPress>();

    protected override void OnShow()
    {
        Injection.Register<IPauseManager>(this);
        Scenes.LoadAdditively(scenarioName);
        IsPause = false;
        showDisposables.Add(Sequence.Observe(() => SetActiveCover(true)).Subscribe());
    }

    protected override void OnHide()
    {
        Scenes.Unload(scenarioName);
        IsPause = false;
    }

    /// <summary>With true the cover clears and stays; with false it darkens and then goes.</summary>
    IEnumerator<Wait> SetActiveCover(bool active)
    {
        cover.SetActive(true);
        for (var t = 1f; t > 0; t -= Clock.DeltaTime / banishDuration)
        {
            cover.Alpha = active ? t : 1 - t;
            yield return Wait.NextFrame;
        }

        cover.Alpha = active ? 0 : 1;
        cover.SetActive(active);
    }
}
