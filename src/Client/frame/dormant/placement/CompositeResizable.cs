namespace Glimmerock.Tools;

/// <summary>Has every active resizable component on and below its object fit itself again, from the top down.</summary>
public sealed class CompositeResizable : Component, IResizable
{
    public void DoResize()
    {
        foreach (var resizable in this.AllInChildren<IResizable>().Where(other => other != this))
            resizable.DoResize();
    }
}
