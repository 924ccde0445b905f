namespace Glimmerock.Frame.Navigation;

/// <summary>
/// Base of views that live in a scene: they show when enabled, hide when disabled and are disposed when destroyed.
/// </summary>
public class WidgetBase : Component, IPresentable
{
    readonly GuardedSubject<Unit> onShow = new(), onHide = new(), onDispose = new();

    public virtual IObservable<Unit> OnFocusView => Observable.Never<Unit>();
    public virtual IObservable<Unit> OnUnfocusView => Observable.Never<Unit>();
    public virtual IObservable<Unit> OnShowView => onShow.ObserveOnMainThread();
    public virtual IObservable<Unit> OnHideView => onHide.ObserveOnMainThread();
    public virtual IObservable<Unit> OnDisposeView => onDispose.ObserveOnMainThread();

    protected override void OnEnabled() => onShow.OnNext(Unit.Default);

    protected override void OnDisabled() => onHide.OnNext(Unit.Default);

    protected override void OnDestroyed() => onDispose.OnNext(Unit.Default);
}
