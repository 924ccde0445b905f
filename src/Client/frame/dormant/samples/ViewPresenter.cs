namespace Glimmerock.Frame.Dormant.Samples;

/// <summary>
/// The pattern of a presenter: one set of subscriptions for the view's whole life, and one for each time it is shown.
/// </summary>
public abstract class ViewPresenter
{
    readonly CompositeDisposable disposables = [];
    readonly CompositeDisposable buttonSubscription = [];

    protected ViewPresenter(IPresentable view)
    {
        disposables.Add(view.OnShowView.Subscribe(_ => buttonSubscription.Add(Present())));
        disposables.Add(view.OnHideView.Subscribe(_ => buttonSubscription.Clear()));
        disposables.Add(view.OnDisposeView.Subscribe(_ => disposables.Clear()));
        disposables.Add(buttonSubscription);
    }

    /// <returns>What to end when the view is hidden.</returns>
    protected abstract IDisposable Present();
}
