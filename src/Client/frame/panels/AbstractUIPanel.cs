namespace Glimmerock.Frame.Panels;

/// <summary>
/// A panel that shows and hides its container. Opening an open panel, or closing a closed one, runs the hook again.
/// </summary>
public abstract class AbstractUIPanel : Component
{
    public required SceneObject container { get; init; }

    public bool IsOpen { get; private set; }

    /// <summary>Taken when the panel starts, or sooner if it is opened before that.</summary>
    protected ILanguage language { get => field ??= Injection.Require<ILanguage>(); private set; }

    public virtual void Open()
    {
        IsOpen = true;
        container.SetActive(true);
        OnOpen();
    }

    public virtual void Close()
    {
        IsOpen = false;
        container.SetActive(false);
        OnClose();
    }

    public virtual void OnOpen()
    {
    }

    public virtual void OnClose()
    {
    }

    protected override void OnStarted() => language = Injection.Require<ILanguage>();
}
