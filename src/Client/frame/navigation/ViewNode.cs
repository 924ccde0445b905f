namespace Glimmerock.Frame.Navigation;

/// <summary>
/// Base of the screens of the navigation graph. A screen is initialised at its first show, then shown and hidden any number
/// of times, and disposed with the main scene. Its own hook always runs before its presenter hears of the same moment.
/// </summary>
public abstract class ViewNode : Component, IPresentable, INode
{
    /// <summary>Emptied at every show, hide and dispose.</summary>
    protected readonly CompositeDisposable showDisposables = [];

    readonly GuardedSubject<Unit> onShow = new(), onHide = new(), onDispose = new(), onFocusView = new(), onUnfocusView = new();
    bool initialized;

    public IObservable<Unit> OnFocusView => onFocusView.ObserveOnMainThread();
    public IObservable<Unit> OnUnfocusView => onUnfocusView.ObserveOnMainThread();
    public IObservable<Unit> OnShowView => onShow.ObserveOnMainThread();
    public IObservable<Unit> OnHideView => onHide.ObserveOnMainThread();
    public IObservable<Unit> OnDisposeView => onDispose.ObserveOnMainThread();

    bool INode.Enabled => IsRunning;

    /// <summary>Those of its last opening as a modal.</summary>
    protected IReadOnlyList<object> Parameters { get; private set; } = [];

    public ViewNode SetParameters(object[] parameters)
    {
        Parameters = parameters;
        return this;
    }

    public void ShowView()
    {
        showDisposables.Clear();
        if (!initialized)
        {
            initialized = true;
            OnInit();
        }

        Owner.SetActive(true);
        OnShow();
        onShow.OnNext(Unit.Default);
    }

    public void HideView()
    {
        showDisposables.Clear();
        OnHide();
        onHide.OnNext(Unit.Default);
        Owner.SetActive(false);
    }

    public void Dispose()
    {
        showDisposables.Clear();
        OnDispose();
        onDispose.OnNext(Unit.Default);
        if (!IsDestroyed)
            Owner.Destroy();
        GC.SuppressFinalize(this);
    }

    /// <summary>Screens are not told of focus: this does nothing, and the focus hooks and streams stay silent.</summary>
    public void Focus() { }

    public void Unfocus() { }

    /// <summary>One unit after this many scaled seconds.</summary>
    protected static IObservable<Unit> DoWait(float time) =>
        Sequence.Observe(() => Sequence.After(Wait.Seconds(time), static () => { }));

    protected virtual void OnFocus() { }

    protected virtual void OnUnfocus() { }

    protected virtual void OnInit() { }

    protected virtual void OnDispose() { }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }
}
