namespace Glimmerock.UI;

/// <summary>Makes the button beside it leave the current screen through a port.</summary>
public sealed class MoveViewButton : Component
{
    IViewManager? viewManager;

    public required string outPort { get; init; }

    protected override void OnStarted() =>
        this.Get<Button>()?.AddListener(() => (viewManager ??= Injection.Require<IViewManager>()).DebugGetOut(outPort));
}
