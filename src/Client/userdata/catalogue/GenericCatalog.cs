namespace Glimmerock.Data.Catalog;

/// <summary>Every item of one type, in the order in which they were given.</summary>
public class GenericCatalog(ItemType itemType)
{
    readonly OrderedDictionary<int, GenericCatalogItem> items = [];

    public bool Ready { get; private set; }
    public ItemType ItemType { get; } = itemType;

    /// <summary>A fresh list of the items, which the caller may sort.</summary>
    public List<GenericCatalogItem> listElements => [.. items.Values];

    /// <summary>Replaces the contents. Items of another type and repeated ids are reported and left out.</summary>
    public virtual void Initialize(IEnumerable<GenericCatalogItem>? list)
    {
        if (list is null)
            return;

        items.Clear();
        foreach (var item in list.Where(item => Accepts(item, nameof(Initialize))))
        {
            try
            {
                items.Add(item.IdItem, item);
            }
            catch (ArgumentException duplicate)
            {
                Log.Error($"{duplicate.Message} PREFAB NAME: {item.NamePrefab} / ITEM TYPE:{ItemType}");
            }
        }

        Ready = true;
    }

    /// <exception cref="ArgumentException">The catalogue already has an item with that id.</exception>
    public virtual void AddItem(GenericCatalogItem? item)
    {
        if (item is not null && Accepts(item, nameof(AddItem)))
            items.Add(item.IdItem, item);
    }

    public virtual GenericCatalogItem? GetItem(int id) => items.GetValueOrDefault(id);

    public virtual GenericCatalogItem? GetItemByPrefabName(string name) =>
        items.Values.FirstOrDefault(item => item.NamePrefab == name);

    public virtual GenericCatalogItem? GetItemByIdWebClient(int id) =>
        items.Values.FirstOrDefault(item => item.IdItemWebClient == id);

    public virtual GenericCatalogItem? GetItemByIndex(int index) =>
        index >= 0 && index < items.Count ? items.GetAt(index).Value : null;

    /// <summary>One of the active items, each as likely as the next; nothing when none is active.</summary>
    public virtual GenericCatalogItem? GetRandomItem()
    {
        var active = items.Values.Where(item => item.ActiveInCatalog).ToList();
        return active.Count > 0 ? active[Rng.Range(0, active.Count)] : null;
    }

    public virtual int GetAmountItems() => items.Count;

    public virtual int[] GetArrayIds() => [.. items.Keys];

    bool Accepts(GenericCatalogItem item, string operation)
    {
        if (item.ItemType == ItemType)
            return true;

        Injection.Require<IDebugConsole>().ErrorLog($"GenericCatalog:{operation}",
            $"Invalid element:{item.ItemType} idItem:{item.IdItem}", $"Catalog itemType:{ItemType}");
        return false;
    }
}
