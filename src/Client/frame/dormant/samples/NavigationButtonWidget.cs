namespace Glimmerock.ExampleView;

public interface INavigationButtonWidget : IPresentable
{
    IObservable<Unit> OnClick { get; }

    string OutPort { get; }
}

/// <summary>How a widget is meant to be written: a button that leaves the screen through a port.</summary>
public sealed class NavigationButtonWidget : WidgetBase, INavigationButtonWidget
{
    public required Button button { get; init; }
    public required string OutPort { get; init; }

    public IObservable<Unit> OnClick => button.Clicks;

    protected override void OnCreated() => _ = new NavigationButtonWidgetPresenter(this, Injection.Require<IViewManager>());
}

public sealed class NavigationButtonWidgetPresenter(INavigationButtonWidget view, IViewManager viewManager) : ViewPresenter(view)
{
    protected override IDisposable Present() => view.OnClick.Subscribe(_ => viewManager.GetOut(view.OutPort));
}
