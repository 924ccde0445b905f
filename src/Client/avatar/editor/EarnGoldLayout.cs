/*
 * Builds the popup's labels, buttons and pictures and wires both buttons. The popup is returned
 * inactive, so whoever builds it has to activate it.
 */
namespace Glimmerock.Avatar.Editor;

/// <summary>The editor's popup that says where gold comes from and leads to the minigames, closed.</summary>
static class EarnGoldLayout
{
    public static ModalGamesLocalize Build()
    {
        var (title, description) = (Ui.Title(), Ui.Text().FillWidth());
        var (go, close) = (Ui.PrimaryButton("GoToGames", "gamepad"), Ui.CloseButton("CloseGames"));
        var pictures = Ui.Row(Ui.Picture("ui/gold", 64, 64), Ui.Picture("minigames/trophy", 176, 160),
            Ui.Picture("ui/gold", 64, 64));
        // Takes the button's caption label, because the component only sets texts; the clicks are
        // wired below.
        var popup = Ui.Modal("EarnGold", Ui.Window(title, close, pictures, description, go).Width(600)).Inactive()
            .Add(new ModalGamesLocalize { Title = title, Description = description, OkButton = go.Caption });
        go.OnClick(popup.GoToMinigames);
        close.OnClick(() => popup.SetActive(false));
        return popup;
    }
}
