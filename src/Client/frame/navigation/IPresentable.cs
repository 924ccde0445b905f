namespace Glimmerock.Frame.Navigation;

/// <summary>The moments of a view's life that a presenter watches. Each is heard in the frame step after it happened.</summary>
public interface IPresentable
{
    IObservable<Unit> OnFocusView { get; }
    IObservable<Unit> OnUnfocusView { get; }
    IObservable<Unit> OnShowView { get; }
    IObservable<Unit> OnHideView { get; }
    IObservable<Unit> OnDisposeView { get; }
}
