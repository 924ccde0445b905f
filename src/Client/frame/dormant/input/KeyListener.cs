namespace Glimmerock.Frame.Dormant.Input;

/// <summary>Keys as streams, which fire in every frame in which their condition holds.</summary>
public interface IKeyListener
{
    IObservable<Unit> OnKeyPress(Key key);

    IObservable<Unit> OnKeyRelease(Key key);

    IObservable<Unit> OnKey(Key key);
}

public sealed class KeyListener : IKeyListener
{
    readonly IObservable<Unit> everyUpdate = EveryFrame.Ticks;

    public IObservable<Unit> OnKeyPress(Key key) => everyUpdate.Where(_ => Keyboard.WasPressed(key));

    public IObservable<Unit> OnKeyRelease(Key key) => everyUpdate.Where(_ => Keyboard.WasReleased(key));

    public IObservable<Unit> OnKey(Key key) => everyUpdate.Where(_ => Keyboard.IsDown(key));
}
