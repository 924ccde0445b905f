namespace Glimmerock.ExampleView;

public interface IExampleScreen : IPresentable
{
    IObservable<Unit> OnGoToNextView { get; }
}

/// <summary>How a screen is meant to be written: it makes its presenter once, and hands its clicks on as streams.</summary>
public sealed class ExampleView : ViewNode, IExampleScreen
{
    readonly Subject<Unit> onGoToNextView = new();

    public required Button goNextView { get; init; }

    public IObservable<Unit> OnGoToNextView => onGoToNextView;

    protected override void OnInit() => _ = new ExamplePresenter(this, Injection.Require<IViewManager>());

    protected override void OnShow() => showDisposables.Add(goNextView.Clicks.Subscribe(onGoToNextView.OnNext));
}
