namespace Glimmerock.UI.ScrollView;

/// <summary>One card of a recycling list. It reports the presses on its object, so its layout binds nothing.</summary>
public abstract class UIAbstractCardController : TabController.TabController, IPressHandler
{
    object? element;
    CardCallback? callback;

    /// <summary>The button on the card's own object, if it has one for its look.</summary>
    public Button? button => this.Get<Button>();

    /// <summary>Makes the card show an element. An override calls this too.</summary>
    public virtual void SetUpCard(object itemData, CardCallback callback) => (element, this.callback) = (itemData, callback);

    /// <summary>Runs just before the card goes back to its pool. It destroys nothing.</summary>
    public virtual void Destroy()
    {
    }

    public void MouseDown() => Report(CardEvent.MouseDown);

    public void MouseUp() => Report(CardEvent.MouseUp);

    void IPressHandler.OnPress(PointerEvent pointer) => MouseDown();

    void IPressHandler.OnRelease(PointerEvent pointer) => MouseUp();

    void Report(CardEvent eventType)
    {
        if (element is not null)
            Guarded.Raise(callback, h => h(eventType, element, this));
    }
}
