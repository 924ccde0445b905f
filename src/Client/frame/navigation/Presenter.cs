namespace Glimmerock.Frame.Navigation;

/// <summary>
/// Base of presenters whose view calls them directly, instead of being watched as an <see cref="IPresentable"/>.
/// </summary>
public abstract class Presenter
{
    public virtual void OnInit() { }

    public virtual void OnShow() { }

    public virtual void OnHide() { }
}
