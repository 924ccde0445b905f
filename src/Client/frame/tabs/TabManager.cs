namespace Glimmerock.UI.TabController;

/// <summary>Tabs of which at most one is selected. None is at first: the screen picks one with <see cref="SetTab"/>.</summary>
public class TabManager : Component
{
    public delegate void TabSelected(int index);

    public delegate void UnselectTabSelected(int index);

    public event TabSelected? OnTabSelected;

    /// <summary>The selected tab was clicked again. The tab itself is not told; a listener restores its look.</summary>
    public event UnselectTabSelected? OnUnselectTabSelected;

    /// <summary>Each tab's object has a button, and a <see cref="UiGroup"/> if it should dim while disabled.</summary>
    public IReadOnlyList<TabController> listTabController { get; init; } = [];

    public bool canDeselect { get; init; } = true;
    public float alphaDisable { get; set; } = 0.5f;
    public int indexSelected { get; private set; } = -1;

    /// <summary>Whether this selected the tab. Code can select a disabled one.</summary>
    public bool SetTab(int index)
    {
        if (GetTabByIndex(index) is not { } tab)
            return false;

        if (index == indexSelected)
        {
            if (canDeselect)
            {
                Guarded.Raise(OnUnselectTabSelected, h => h(index));
                indexSelected = -1;
            }

            return false;
        }

        UnselectAllTabs();
        indexSelected = index;
        tab.SelectTab();
        Guarded.Raise(OnTabSelected, h => h(index));
        return true;
    }

    /// <summary>Raises no event.</summary>
    public void UnselectAllTabs()
    {
        ForEachTab(tab => tab.UnselectTab());
        indexSelected = -1;
    }

    public TabController? GetCurrentTabController() => GetTabByIndex(indexSelected);

    public int GetCurrentIndex() => GetCurrentTabController() is null ? -1 : indexSelected;

    public int GetAmountTabs() => listTabController.Count;

    public TabController? GetTabByIndex(int index) => listTabController.ElementAtOrDefault(index);

    public void HideAllTabs() => ForEachTab(tab => tab.SetActive(false));

    public void EnableAllTabs() => ForEachTab(tab => SetUsable(tab, true));

    public void DisableAllTabs() => ForEachTab(tab => SetUsable(tab, false));

    public void EnableTab(int index) => SetUsable(GetTabByIndex(index), true);

    public void DisableTab(int index) => SetUsable(GetTabByIndex(index), false);

    protected override void OnStarted()
    {
        foreach (var (index, tab) in listTabController.Index())
            tab.Require<Button>().Clicks.Subscribe(_ => SetTab(index)).DisposeWith(this);
    }

    void ForEachTab(Action<TabController> action)
    {
        foreach (var tab in listTabController)
            action(tab);
    }

    void SetUsable(TabController? tab, bool isUsable)
    {
        tab?.Require<Button>().Interactable = isUsable;
        tab?.Get<UiGroup>()?.Alpha = isUsable ? 1 : alphaDisable;
    }
}
