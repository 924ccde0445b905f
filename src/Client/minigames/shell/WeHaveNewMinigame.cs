/*
 * On start, reads a flag from the device's store and, if it is 0, fills in both texts, opens the
 * container and sets the flag, so that later starts return early.
 */
namespace Glimmerock.Minigames.Shell;

/// <summary>Announces the kart race, once for each installation.</summary>
public sealed class WeHaveNewMinigame : Component
{
    public const string ShownKey = "NewGameRacing";

    public required SceneObject container { get; init; }
    public required Label Title { get; init; }
    public required Label GoPlay { get; init; }

    public void Close() => container.SetActive(false);

    protected override void OnStarted()
    {
        if (KeyValueStore.Device.GetInt(ShownKey) != 0)
            return;

        var language = Injection.Require<ILanguage>();
        language.SetTextByKey(GoPlay, LangKeys.RACING_LETS_PLAY);
        language.SetTextByKey(Title, LangKeys.NEW_MINIGAME);
        container.SetActive(true);
        // Stored on showing, not on closing, so quitting with the window open still counts as
        // seen.
        KeyValueStore.Device.SetInt(ShownKey, 1);
    }
}
