namespace Glimmerock.UI;

/// <summary>Base of the components that show one value.</summary>
public abstract class UIWidget : Component;

public abstract class UIWidget<T> : UIWidget
{
    T? value;

    public virtual T? Value
    {
        get => value;
        set => this.value = value;
    }
}
