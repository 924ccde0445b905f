namespace Glimmerock.Net.Assets;

/// <summary>
/// Loads downloadable assets by key, once each. Subscribe to the key and load it, or load it and poll its record.
/// Subscriptions and deliveries take effect in the loader's next step, never inside a call.
/// </summary>
public interface ILoader
{
    bool DownloadableAssetExists(string key);

    /// <summary>The first item given for a key becomes its record. A key that is already loaded is delivered again.</summary>
    void LoadItem(LoaderAbstractItem item);

    /// <summary>Without the check for existence, so an unknown key ends as FAILED instead of ERROR.</summary>
    void LoadItems(IEnumerable<LoaderAbstractItem> items);

    /// <summary>Does nothing: what has been loaded is kept for as long as the game runs.</summary>
    void ReleaseItems();

    /// <summary>A live copy in the active scene.</summary>
    SceneObject InstantiateItem(Template template);

    Sprite InstantiateSprite(Sprite sprite);

    LoaderAbstractItem? GetItem(string key);

    /// <summary>A new copy of a loaded model; nothing for any other key.</summary>
    SceneObject? GetModel(string key);

    void Suscribe(IReceiveLoadedItem? suscriber, params string?[]? keys);

    void Unsuscribe(IReceiveLoadedItem? suscriber, params string?[]? keys);

    void DeliverItemToSuscribers(LoaderAbstractItem item);
}

/// <summary>Hears of every finished load of the keys it subscribed to, failed ones too.</summary>
public interface IReceiveLoadedItem
{
    void ReceiveLoadedItem(LoaderAbstractItem item);
}
