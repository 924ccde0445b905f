namespace Glimmerock.Data.Bag;

/// <summary>What the player owns of one item type, newest first. An entry stays when its count falls to 0.</summary>
public class GenericBag(ItemType itemType)
{
    List<GenericBagItem> items = [];

    public bool Ready { get; private set; }
    public ItemType ItemType { get; } = itemType;

    /// <summary>Replaces the contents. Entries of another type are reported and left out.</summary>
    public void Initialize(IEnumerable<GenericBagItem>? list)
    {
        if (list is null)
            return;

        items = [.. list.Where(Accepts)];
        Ready = true;
    }

    public virtual void AddItem(GenericBagItem item)
    {
        if (GetItemById(item.ObjCat.IdItem) is { } held)
            held.Amount += item.Amount;
        else
            items.Insert(0, item);
    }

    public virtual GenericBagItem? GetItemById(int idItem) => items.Find(item => item.ObjCat.IdItem == idItem);

    public virtual GenericBagItem? GetItemByIndex(int index) => items.ElementAtOrDefault(index);

    public virtual int GetAmountItems() => items.Count;

    /// <summary>Takes one away.</summary>
    public virtual void RemoveItem(int idItem)
    {
        if (GetItemById(idItem) is { } held)
            held.Amount = Math.Max(0, held.Amount - 1);
    }

    public virtual bool HasAnyIdItem(int idItem) => GetItemById(idItem) is not null;

    bool Accepts(GenericBagItem item)
    {
        if (item.ItemType == ItemType)
            return true;

        Injection.Require<IDebugConsole>().ErrorLog("GenericBag:Initialize",
            $"Invalid element:{item.ItemType} idInstance:{item.IdInstance}", $"Catalog itemType:{ItemType}");
        return false;
    }
}
