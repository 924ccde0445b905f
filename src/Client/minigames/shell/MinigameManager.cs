/*
 * Loads a minigame's model through the loader, places the live copy under minigameParent and gives
 * it a reference back to this manager. MinigameMenuManager.Select starts the path with LoadGame,
 * and ReturnToCarousel ends it by destroying the game and having the menu build its entries again.
 * The loadingGame screen is switched on at the start of both changes and off at their end.
 */
namespace Glimmerock.Minigames.Shell;

/// <summary>Hosts one minigame at a time: loads its model by name and puts it in the scene.</summary>
public sealed class MinigameManager : Component
{
    public required MinigameMenuManager menuManager { get; init; }
    public required SceneObject minigameParent { get; init; }
    public required SceneObject loadingGame { get; init; }

    public AbstractMinigame? miniGame { get => field.IfAlive(); private set; }

    public MinigameInformation? gameInformation { get; private set; }

    public void LoadGame(MinigameInformation information) => Run(Load(information));

    public void StartGame() => miniGame?.StartGame();

    /// <summary>
    /// Leaves the loading screen on; ReturnToCarousel switches it off after it has restarted the
    /// menu.
    /// </summary>
    public void GoToMainMenu()
    {
        loadingGame.SetActive(true);
        miniGame?.Owner.Destroy();
        miniGame = null;
    }

    /// <summary>The way back from every minigame.</summary>
    public void ReturnToCarousel()
    {
        StopSequences();
        GoToMainMenu();
        menuManager.ToggleMenu(true);
        menuManager.Initialize();
        loadingGame.SetActive(false);
    }

    protected override void OnStarted() => Injection.Require<IMusicPlayer>().Stop();

    IEnumerator<Wait> Load(MinigameInformation information)
    {
        loadingGame.SetActive(true);
        gameInformation = information;
        var (loader, key) = (Injection.Require<ILoader>(), information.idGame.ToString());
        loader.LoadItem(new LoaderItemModel(key));
        // ERROR has to be among the end states: LoadItem gives it to a key the catalogue lacks,
        // and the wait would otherwise never finish.
        yield return Wait.Until(() =>
            loader.GetItem(key)?.State is LoaderItemState.SUCCEED or LoaderItemState.FAILED or LoaderItemState.ERROR);

        // GetModel makes a new copy at each call, so it is called once, and only after the load
        // has succeeded.
        if (loader.GetItem(key)!.State != LoaderItemState.SUCCEED
            || loader.GetModel(key)?.Get<AbstractMinigame>() is not { } loaded)
        {
            Log.Error($"The minigame \"{key}\" could not be loaded.");
            ReturnToCarousel();
            yield break;
        }

        loaded.Owner.SetParent(minigameParent);
        loaded.SetMinigameManager(this);
        miniGame = loaded;
        loadingGame.SetActive(false);
    }
}
