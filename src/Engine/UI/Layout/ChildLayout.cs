/*
 * Gathers the children that a layout places, and asks UiLayout for a new pass when a setting
 * changes. Subclasses measure in the Preferred members and place in Arrange; Members gives them
 * the boxes to work on.
 */
namespace Glimmerock.Engine;

/// <summary>Base of the components that place their object's active children. Disabled, it leaves them where they are.</summary>
public abstract class ChildLayout : Component, IContentSize
{
    public Edges Padding { get; set => Change(ref field, value); }

    public abstract float PreferredWidth { get; }

    protected Rect Inner => Box.Rect.Shrink(Padding);

    public abstract float PreferredHeight(float width);

    internal abstract void Arrange();

    protected internal override void OnEnabled() => UiLayout.Invalidate(Box.Owner);

    protected Scratch<UiBox> Members()
    {
        var members = new Scratch<UiBox>();
        foreach (var child in Owner.ChildSpan)
        {
            if (child is { IsActive: true, BoxIfAny: { IgnoreLayout: false } box })
                members.Items.Add(box);
        }

        return members;
    }

    /// <summary>
    /// Before the component runs, a value is only stored; OnEnabled requests the layout later.
    /// </summary>
    protected void Change<T>(ref T slot, T value)
    {
        slot = value;
        if (IsRunning)
            UiLayout.Invalidate(Owner);
    }
}
