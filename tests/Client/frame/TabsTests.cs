/*
 * Drives a two-tab group by direct calls and then by clicks, and compares the events heard and the
 * final index with and without canDeselect.
 */
namespace Glimmerock.Tests;

public class TabsTests : EngineTest
{
    [Theory]
    [InlineData(true, "on 0, on 1, off 1", -1)]
    [InlineData(false, "on 0, on 1", 1)]
    public void A_click_selects_one_tab_and_a_second_click_may_deselect_it(bool canDeselect, string events, int selected)
    {
        ThemedTab[] tabs = [Ui.TabButton("A").AsTab(), Ui.TabButton("B").AsTab()];
        var group = Spawn(new TabManager { listTabController = tabs, canDeselect = canDeselect }.OnObject("Tabs", tabs));
        List<string> heard = [];
        group.OnTabSelected += index => heard.Add($"on {index}");
        group.OnUnselectTabSelected += index => heard.Add($"off {index}");
        Step();

        group.DisableTab(0);
        // Both -1 and 2 lie outside the two tabs and are refused. Index 0 is accepted although
        // DisableTab(0) came first, which gives the leading "on 0".
        Assert.Equal([false, false, true], new[] { -1, 2, 0 }.Select(group.SetTab));
        tabs[1].Require<Button>().Click();
        tabs[1].Require<Button>().Click();

        Assert.Equal((events, selected), (string.Join(", ", heard), group.GetCurrentIndex()));
        Assert.Equal([false, true], tabs.Select(tab => tab.IsSelected()));
    }
}
