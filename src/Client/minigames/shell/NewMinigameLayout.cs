/*
 * Builds the pop-up that announces the racing game. The modal starts inactive and
 * WeHaveNewMinigame decides whether to open it. Both buttons close it, and the play button is also
 * handed out so that the caller can add where it leads.
 */
namespace Glimmerock.Minigames.Shell;

static class NewMinigameLayout
{
    /// <param name="play">The room's HUD makes it lead to the minigames.</param>
    public static SceneObject Build(out Button play)
    {
        var (title, close) = (Ui.Title(), Ui.CloseButton());
        var picture = Ui.EmptyPicture("Racing", 390, 285).With(new LoadsPicture());
        var modal = Ui.Modal("Modal",
            Ui.Window(title, close, picture, Ui.PrimaryButton("BtnGoMinigamesModal", "play").As(out play)).Width(560)).Inactive();
        var popup = new WeHaveNewMinigame { container = modal, Title = title, GoPlay = play.Caption };
        play.OnClick(popup.Close);
        close.OnClick(popup.Close);
        // The component goes on the outer object, which stays active while the modal is hidden.
        return Ui.Full("NewMinigame", modal).With(popup);
    }

    sealed class LoadsPicture : Component
    {
        protected override void OnStarted() =>
            Run(MinigamePictures.Load(Game.Racing, selected: true, sprite => this.Require<Image>().Sprite = sprite));
    }
}
