namespace Glimmerock.UI.TabController;

/// <summary>Something that can be the selected one of its group. Subclasses give the two states their look.</summary>
public class TabController : Component
{
    bool selected;

    public bool IsSelected() => selected;

    public void SelectTab()
    {
        selected = true;
        OnSelectTab();
    }

    public void UnselectTab()
    {
        selected = false;
        OnUnselectTab();
    }

    public virtual void OnSelectTab()
    {
    }

    public virtual void OnUnselectTab()
    {
    }
}
