namespace Glimmerock.Frame.Tabs;

/// <summary>A tab that shows its selection as the theme does, on the themed button of its object.</summary>
public class ThemedTab : TabController
{
    public override void OnSelectTab() => this.Require<ButtonLook>().IsChosen = true;

    public override void OnUnselectTab() => this.Require<ButtonLook>().IsChosen = false;
}
