/*
 * Keeps one record for each key and tells subscribers when its load ends. LoadItem and LoadItems
 * enlist the record and start it; on finishing, it reports through a static event whose handler
 * merely queues it. OnUpdate first commits the queued subscription changes and then delivers the
 * queued items. Init must have run before that, since it registers the loader and connects it to
 * the event.
 */
namespace Glimmerock.Net.Assets;

/// <inheritdoc cref="ILoader"/>
public sealed class Loader : ScriptModule, ILoader
{
    // The records outlive the main scene, so a logout loads nothing twice.
    static readonly Dictionary<string, LoaderAbstractItem> items = [];

    /// <summary>
    /// Keys asked for and not yet delivered. OnAllItemsLoaded is raised when a delivery leaves this
    /// empty.
    /// </summary>
    readonly HashSet<string> listItemsToLoad = [];
    readonly Dictionary<string, List<IReceiveLoadedItem>> itemsDeliveries = [];
    /// <summary>
    /// Changes wait here so that a handler may subscribe or unsubscribe while
    /// DeliverItemToSuscribers is walking the list.
    /// </summary>
    readonly Queue<LoaderDataToCommit> listSuscribersToCommit = new();
    readonly Queue<LoaderAbstractItem> listItemsToDeliver = new();

    // A reset drops the continuations of loads in flight, whose records would stay at LOADING for good.
    static Loader() => GameLoop.Resetting += items.Clear;

    /// <summary>Raised after every delivery that leaves no key waiting.</summary>
    public static event Action? OnAllItemsLoaded;

    enum TypeCommit
    {
        SUSCRIBE,
        UNSUSCRIBE,
    }

    public override void Init()
    {
        Injection.Register<ILoader>(this);
        LoaderAbstractItem.OnItemLoadedResult += listItemsToDeliver.Enqueue;
        // The event is static and would otherwise keep a destroyed loader alive and go on filling
        // its queue.
        DisposeOnDestroy(Disposable.Create(() => LoaderAbstractItem.OnItemLoadedResult -= listItemsToDeliver.Enqueue));
    }

    public bool DownloadableAssetExists(string key) => AssetCatalog.Exists(key);

    public void LoadItem(LoaderAbstractItem item)
    {
        var record = Enlist(item);
        // Load takes ERROR for a finished state, so it reports at once without fetching. The
        // record keeps that state, and later calls do not try again.
        if (!DownloadableAssetExists(record.Id))
            record.SetItemError();
        record.Load();
    }

    public void LoadItems(IEnumerable<LoaderAbstractItem> items)
    {
        foreach (var item in items)
            Enlist(item).Load();
    }

    public void ReleaseItems()
    {
    }

    public SceneObject InstantiateItem(Template template) => template.Create();

    /// <summary>A sprite never changes, so it serves as its own copy and its pixels are shared.</summary>
    public Sprite InstantiateSprite(Sprite sprite) => sprite;

    public LoaderAbstractItem? GetItem(string key) => items.GetValueOrDefault(key);

    /// <summary>
    /// The cast gives null for a key whose record was first made as another type, such as a sprite.
    /// </summary>
    public SceneObject? GetModel(string key) => (GetItem(key) as LoaderItemModel)?.GetModel();

    public void Suscribe(IReceiveLoadedItem? suscriber, params string?[]? keys) => Request(TypeCommit.SUSCRIBE, suscriber, keys);

    public void Unsuscribe(IReceiveLoadedItem? suscriber, params string?[]? keys) =>
        Request(TypeCommit.UNSUSCRIBE, suscriber, keys);

    public void DeliverItemToSuscribers(LoaderAbstractItem item)
    {
        if (!itemsDeliveries.TryGetValue(item.Id, out var suscribers))
            return;

        foreach (var suscriber in suscribers)
        {
            // Checked just before each call, because an earlier handler in the same delivery may
            // have destroyed this subscriber.
            if (!IsGone(suscriber))
                Guarded.Call(item, suscriber.ReceiveLoadedItem);
        }
    }

    protected override void OnUpdate()
    {
        while (listSuscribersToCommit.TryDequeue(out var change))
            Commit(change);

        // What reports during this pass waits for the next, by when its subscription has been committed too.
        for (var due = listItemsToDeliver.Count; due > 0; due--)
        {
            var item = listItemsToDeliver.Dequeue();
            DeliverItemToSuscribers(item);
            // Removed after the handlers have run, so another key that they ask for holds back
            // OnAllItemsLoaded.
            listItemsToLoad.Remove(item.Id);
            if (listItemsToLoad.Count == 0)
                Guarded.Call(OnAllItemsLoaded);
        }
    }

    /// <summary>
    /// A subscriber that is no Component never counts as gone, so it has to unsubscribe itself.
    /// </summary>
    static bool IsGone(IReceiveLoadedItem suscriber) => suscriber is Component { IsDestroyed: true };

    /// <summary>
    /// Callers must go on with the returned record: for a known key the item passed in is dropped.
    /// </summary>
    LoaderAbstractItem Enlist(LoaderAbstractItem item)
    {
        items.TryAdd(item.Id, item);
        listItemsToLoad.Add(item.Id);
        return items[item.Id];
    }

    void Request(TypeCommit typeCommit, IReceiveLoadedItem? suscriber, string?[]? keys)
    {
        if (suscriber is null || keys is null)
            return;

        // OfType skips null keys, so callers may pass keys that are not set.
        foreach (var key in keys.OfType<string>())
            listSuscribersToCommit.Enqueue(new LoaderDataToCommit(key, suscriber, typeCommit));
    }

    void Commit(LoaderDataToCommit change)
    {
        if (!itemsDeliveries.TryGetValue(change.id, out var suscribers))
            itemsDeliveries[change.id] = suscribers = [];

        // Each change to a key also clears out its destroyed subscribers. Subscribing twice brings
        // two deliveries, while a single unsubscribe removes both.
        suscribers.RemoveAll(IsGone);
        if (change.typeCommit == TypeCommit.SUSCRIBE)
            suscribers.Add(change.suscriber);
        else
            suscribers.RemoveAll(suscriber => suscriber == change.suscriber);
    }

    sealed record LoaderDataToCommit(string id, IReceiveLoadedItem suscriber, TypeCommit typeCommit);
}
