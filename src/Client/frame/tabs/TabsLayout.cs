namespace Glimmerock.Frame.Tabs;

/// <summary>Tab groups in the theme. One tab always stays selected.</summary>
public static class TabsLayout
{
    /// <summary>Makes a tab of a themed button, such as a <c>Ui.TabButton</c>.</summary>
    public static T AsTab<T>(this Button button, T tab) where T : TabController => button.Owner.Add(tab);

    public static ThemedTab AsTab(this Button button) => button.AsTab(new ThemedTab());

    public static TabManager Row(string name, params IReadOnlyList<TabController> tabs) => Group(Ui.Row(tabs).Named(name), tabs);

    public static TabManager Column(string name, params IReadOnlyList<TabController> tabs) =>
        Group(Ui.Column(tabs).Named(name), tabs);

    static TabManager Group(SceneObject line, IReadOnlyList<TabController> tabs)
    {
        foreach (var tab in tabs)
            tab.GetOrAdd<UiGroup>();
        return line.Spacing(8).Add(new TabManager { listTabController = tabs, canDeselect = false });
    }
}
