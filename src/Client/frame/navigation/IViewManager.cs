namespace Glimmerock.Frame.Navigation;

/// <summary>
/// Moves between the screens of the navigation graph. A request made while a screen is being shown waits for it.
/// </summary>
public interface IViewManager
{
    /// <summary>Shows a screen as the only one.</summary>
    void Show<T>() where T : ViewNode;

    /// <summary>Opens a screen on top of the current one.</summary>
    void ShowModal<T>(params object[] parameters) where T : ViewNode;

    /// <summary>Leaves the current screen through a port of the graph; false when that port leads nowhere.</summary>
    bool GetOut(string outPort);

    /// <summary>Closes the top modal, or else leaves through "back".</summary>
    void GoBack();
}

public static class ViewManagerExtension
{
    public static void DebugGetOut(this IViewManager vm, string outPort) => vm.GetOut(outPort);
}
