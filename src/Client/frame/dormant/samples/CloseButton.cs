namespace Glimmerock.ExampleView;

/// <summary>Closes the top modal, or leaves the screen through "back".</summary>
public sealed class CloseButton : Component
{
    public required Button button { get; init; }

    protected override void OnCreated() =>
        button.Clicks.Subscribe(_ => Injection.Require<IViewManager>().GoBack()).DisposeWith(this);
}
