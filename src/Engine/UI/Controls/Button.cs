using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Glimmerock.Engine;

/// <summary>
/// A box that can be clicked. What its layout binds with <see cref="OnClick"/> runs first and stays for good; listeners come
/// and go at run time. A click goes to those who were listening when it began.
/// </summary>
public sealed class Button : Control, IClickHandler
{
    Action? bound, listeners;

    /// <summary>Raised before any button that the player clicks acts; the game hangs its click sound on it.</summary>
    public static event Action<Button>? AnyClicked;

    /// <summary>Always the same stream. Each subscription is a run-time listener.</summary>
    public IObservable<Unit> Clicks => field ??= Observable.Create<Unit>(observer =>
    {
        void Listener() => observer.OnNext(Unit.Default);
        AddListener(Listener);
        return Disposable.Create(() => RemoveListener(Listener));
    });

    /// <summary>Drops the run-time listeners of each.</summary>
    public static void RemoveListenersOf(params ReadOnlySpan<Button> buttons)
    {
        foreach (var button in buttons)
            button.RemoveAllListeners();
    }

    public Button OnClick(Action action)
    {
        bound += action;
        return this;
    }

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners = (Action?)Delegate.RemoveAll(listeners, listener);

    public void RemoveAllListeners() => listeners = null;

    /// <summary>Clicks it from code, whether or not the player could.</summary>
    public void Click() => Guarded.Call(bound + listeners);

    void IClickHandler.OnClick(PointerEvent pointer) => ClickAsPlayer();

    internal void ClickAsPlayer()
    {
        if (!AcceptsInput)
            return;

        Guarded.Raise(AnyClicked, this);
        Click();
    }
}
