namespace Glimmerock.Account.Screenchain;

/// <summary>A presenter of the earlier chain of sign-in screens: it presents afresh at every showing of its screen.</summary>
public abstract class ChainPresenter
{
    /// <summary>Emptied when the screen hides.</summary>
    protected readonly CompositeDisposable showing = [];

    readonly CompositeDisposable disposables;

    protected ChainPresenter(IPresentable screen) => disposables =
    [
        showing,
        screen.OnShowView.Subscribe(_ => Present()),
        screen.OnHideView.Subscribe(_ => showing.Clear()),
        screen.OnDisposeView.Subscribe(_ => disposables!.Dispose()),
    ];

    protected abstract void Present();

    protected void On(IObservable<Unit> presses, Action action) => showing.Add(presses.Subscribe(_ => action()));

    /// <summary>Runs a request for as long as the screen shows. Its failure is only logged.</summary>
    protected void Start<T>(IObservable<T> request, Action<T>? then = null) =>
        showing.Add(request.Subscribe(value => then?.Invoke(value), static failure => Log.Warning(failure.Message)));
}
