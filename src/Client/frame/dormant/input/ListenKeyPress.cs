namespace Glimmerock.Frame.Dormant.Input;

/// <summary>The presses of one key.</summary>
public sealed class ListenKeyPress(IKeyListener keyListener)
{
    public IObservable<Unit> Execute(Key key) => keyListener.OnKeyPress(key);
}
