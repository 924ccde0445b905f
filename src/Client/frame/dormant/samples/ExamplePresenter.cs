namespace Glimmerock.ExampleView;

/// <summary>Goes on to the pop-up.</summary>
public sealed class ExamplePresenter(IExampleScreen screen, IViewManager viewManager) : ViewPresenter(screen)
{
    protected override IDisposable Present() => screen.OnGoToNextView.Subscribe(_ => viewManager.Show<ExamplePopup>());
}
