namespace Glimmerock.Frame.Widgets;

/// <summary>Base of the components that present a control to a presenter as a reactive property.</summary>
public abstract class ReactiveControl<T> : Component, IReactiveProperty<T> where T : struct
{
    protected readonly ReactiveProperty<T> property = new(default);

    public abstract T Value { get; set; }

    public bool HasValue => property.HasValue;

    public IDisposable Subscribe(IObserver<T> observer) => property.Subscribe(observer);
}
