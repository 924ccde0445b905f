/*
 * Translates the popup's labels when the component starts, and replaces the editor's scene with
 * the minigames on request.
 */
namespace Glimmerock.Avatar.Editor;

/// <summary>The avatar editor's popup that leads to the minigames.</summary>
public sealed class ModalGamesLocalize : Component
{
    public required Label Title { get; init; }
    public required Label Description { get; init; }
    public required Label OkButton { get; init; }

    public void GoToMinigames()
    {
        Scenes.LoadAdditively(GameScenes.Minigames);
        // The unload waits until the minigames have been requested, and its static callback holds
        // no reference to this popup.
        After(Wait.EndOfFrame, static () => Scenes.Unload(GameScenes.AvatarCustomization));
    }

    protected override void OnStarted()
    {
        var language = Injection.Require<ILanguage>();
        language.SetTextByKey(Title, LangKeys.MAIN_PLAY_GAMES_TO_EARN_GOLD);
        language.SetTextByKey(Description, LangKeys.MAIN_USE_GOLD_TO_BUY_ITEMS_AND_GIFTS);
        language.SetTextByKey(OkButton, LangKeys.MAIN_GO_TO_GAMES);
    }
}
