namespace Glimmerock.Tools;

/// <summary>
/// Makes its box as high as its children together, inactive ones included. A child's own resizing goes unnoticed.
/// </summary>
public sealed class VerticalSize : Component, IResizable
{
    readonly List<UiBox> children = [];
    bool resizing;

    public float extraSize { get; init; }

    public float ChildrenSize => children.Sum(child => child.Height) + extraSize;

    public void DoResize()
    {
        // Setting the height is itself a change of size.
        if (resizing)
            return;

        resizing = true;
        children.Clear();
        children.AddRange(Owner.Children.Select(child => child.BoxIfAny).OfType<UiBox>().Where(box => !box.IgnoreLayout));
        Box.Height = ChildrenSize;
        resizing = false;
    }

    protected override void OnStarted() => DoResize();

    protected override void OnEnabled()
    {
        Box.Resized += DoResize;
        Box.ChildrenChanged += DoResize;
        Box.ParentChanged += DoResize;
    }

    protected override void OnDisabled()
    {
        Box.Resized -= DoResize;
        Box.ChildrenChanged -= DoResize;
        Box.ParentChanged -= DoResize;
    }
}
