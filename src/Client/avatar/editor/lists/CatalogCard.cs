namespace Glimmerock.Avatar.Editor.Lists;

/// <summary>A card of a catalogue list. Given anything but an item of its kind, it shows nothing new.</summary>
public abstract class CatalogCard<TItem> : UIAbstractCardController where TItem : GenericCatalogItem
{
    /// <summary>Shown while the card is selected.</summary>
    public SceneObject? Mark { get; init; }

    public TItem? ObjCat { get; private set; }

    public bool IsCardSelected
    {
        get;
        set
        {
            field = value;
            Mark?.SetActive(value);
        }
    }

    public sealed override void SetUpCard(object itemData, CardCallback callback)
    {
        base.SetUpCard(itemData, callback);
        ObjCat = itemData as TItem;
        IsCardSelected = false;
        if (ObjCat is null)
            return;

        Owner.Name = ObjCat.NamePrefab is "" ? "None" : ObjCat.NamePrefab;
        Show(ObjCat);
    }

    protected abstract void Show(TItem item);

    protected void LoadIcon(string key) => this.Require<Load2DObject>().Load(key);
}
