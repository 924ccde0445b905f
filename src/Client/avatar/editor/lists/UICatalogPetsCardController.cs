/*
 * Fills a pet card from its item. Ownership is read once per show into Obtained, which decides the
 * tag and also goes to the edition check, so the two agree.
 */
namespace Glimmerock.Avatar.Editor.Lists;

/// <summary>A pet's portrait, with its price until it is owned.</summary>
public sealed class UICatalogPetsCardController : CatalogCard<GenericCatalogItem>
{
    public required PriceTag Tag { get; init; }
    public required UICatalogLimitedEdition Edition { get; init; }

    public bool Obtained { get; private set; }

    protected override void Show(GenericCatalogItem item)
    {
        LoadIcon(item.NamePrefab + "_Profile");
        Obtained = item.IsOwned;
        if (Obtained)
            Tag.Hide();
        else
            Tag.ShowPrice(item);
        Edition.CheckLimitedEdition(item, Obtained, "");
    }
}
