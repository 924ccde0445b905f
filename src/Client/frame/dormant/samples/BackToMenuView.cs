namespace Glimmerock.WorldNode;

/// <summary>Leaves the hosted game through the port "menu".</summary>
public sealed class BackToMenuView : Component
{
    public required Button button { get; init; }

    protected override void OnCreated() =>
        button.Clicks.Subscribe(_ => Injection.Require<IViewManager>().GetOut("menu")).DisposeWith(this);
}
