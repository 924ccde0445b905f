namespace Glimmerock.Net.Session;

/// <summary>The messages about a ban and a suspension.</summary>
public static class BannedLayout
{
    /// <summary>The scene "BannedUser". Nothing behind it works any more, so OK logs out.</summary>
    public static SceneObject Build()
    {
        var panel = Panel("BanPanel", "ui/banned", out var ok);
        ok.OnClick(TavixUtils.Logout);
        return Ui.Screen("BannedUser", CanvasOrder.Loading + 1, Ui.Backdrop("backdrops/night"), panel)
            .With(new BannedManager { panelBanned = panel });
    }

    /// <summary>The panel for a room's or a minigame's screen, closed. OK closes it.</summary>
    public static UIMsgPanelBanned SuspensionPanel()
    {
        var panel = Panel("SuspensionPanel", "ui/suspended", out var ok);
        ok.OnClick(panel.Close);
        return panel;
    }

    static UIMsgPanelBanned Panel(string name, string art, out Button ok)
    {
        var title = Ui.Title();
        var description = Ui.Text().FillWidth();
        ok = Ui.BrandButton("Ok");
        var container = Ui.Modal("Container", Ui.Card(Ui.Picture(art), title, description, ok).Width(680)).Inactive();
        return Ui.Full(name, container)
            .Add(new UIMsgPanelBanned
            {
                container = container,
                txtTitle = title,
                txtDesc = description,
                txtBtnAccept = ok.Caption,
            });
    }
}
