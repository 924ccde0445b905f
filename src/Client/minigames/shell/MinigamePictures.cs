namespace Glimmerock.Minigames.Shell;

static class MinigamePictures
{
    /// <summary>Steps that load a game's carousel picture. If it fails to load they never end.</summary>
    public static IEnumerator<Wait> Load(Game game, bool selected, Action<Sprite?> loaded)
    {
        var (loader, key) = (Injection.Require<ILoader>(), $"{game}_Sprite_{(selected ? "Selected" : "Unselected")}");
        loader.LoadItem(new LoaderItemSprite(key));
        yield return Wait.Until(() => loader.GetItem(key)?.State == LoaderItemState.SUCCEED);
        loaded(((LoaderItemSprite)loader.GetItem(key)!).GetSprite());
    }
}
