/*
 * Covers the item data held on the client: catalogues, bags, sorting by edition, sprite keys, the
 * built-in tables, named currencies and guest names. Most tests build their items with the Item
 * helper and look at the order and identity of what comes back. Index lookups are tried from -1 to
 * one past the end, where null is expected instead of an exception.
 */
namespace Glimmerock.Tests;

public class CatalogueTests : SignedInTest
{
    [Fact]
    public void A_catalogue_keeps_the_first_of_each_id_and_forgets_its_earlier_contents()
    {
        var catalog = State.GetCatalogByItemType(ItemType.HAIR)!;
        var (five, three) = (Item(ItemType.HAIR, 5), Item(ItemType.HAIR, 3));
        // The catalogue already holds an item before Initialize, which is what makes the later
        // check show that the old contents are gone.
        Assert.Equal(0, catalog.GetItemByIndex(0)!.IdItem);

        // The ear is skipped without an error because its type is wrong, and the second 5 is
        // skipped with one. The rest keep the order given, so 5 stays before 3.
        catalog.Initialize([five, Item(ItemType.EAR, 4), Item(ItemType.HAIR, 5), three]);

        Assert.Equal([null, five, three, null], Enumerable.Range(-1, 4).Select(catalog.GetItemByIndex));
        Assert.EndsWith(" PREFAB NAME: Item5 / ITEM TYPE:HAIR", Assert.Single(TakeErrors()));
        five.ActiveInCatalog = false;
        // Twenty draws make luck unlikely: with even picks from both items, ignoring the flag
        // would pass about once in a million runs.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Same(three, catalog.GetRandomItem()));
        three.ActiveInCatalog = false;
        Assert.Null(catalog.GetRandomItem());
    }

    [Fact]
    public void Editions_sort_alphabetically_whatever_their_case_and_before_ordinary_items()
    {
        string?[] editions = [null, "valentine", "Halloween", "none", "easter", "christmas", "easter"];
        // Each id is the position in the list above. The reversal shows that ties are settled by
        // id, as 4 comes before 6 although it enters after it. Null and "none" both count as
        // ordinary.
        var items = editions.Select((edition, id) => Item(ItemType.HAIR, id, edition)).Reverse().ToList();

        GenericCatalogItem.SortGenericCatalogWithLimitedEdition(items);

        Assert.Equal([5, 4, 6, 2, 1, 0, 3], items.Select(item => item.IdItem));
    }

    /// <summary>
    /// Item 0 arrives twice and becomes one entry with 1 + 2 = 3 pieces under its first inventory
    /// id, 10. Item 1 is removed once more than it was added and stays at 0. The item added later
    /// comes first.
    /// </summary>
    [Fact]
    public void A_bag_merges_by_item_and_keeps_empty_entries()
    {
        var bag = new GenericBag(ItemType.CHAIR);
        foreach (var (id, inventoryId, amount) in new[] { (0, 10, 1), (1, 11, 1), (0, 12, 2) })
            bag.AddItem(new GenericBagItem(ItemType.CHAIR, inventoryId, amount, Item(ItemType.CHAIR, id)));
        bag.RemoveItem(1);
        bag.RemoveItem(1);

        Assert.Equal([null, (11, 0), (10, 3), null],
            Enumerable.Range(-1, 4).Select(bag.GetItemByIndex).Select(
                entry => entry is null ? ((int, int)?)null : (entry.IdInstance, entry.Amount)));
    }

    [Theory]
    [InlineData(ItemType.UP_PART, 0, "Tops[Item1_T_B]", "Tops_UI[Item1_B]")]
    [InlineData(ItemType.UP_PART, 1, "Tops[Item1_R]", "Tops_UI[Item1_B]")]
    [InlineData(ItemType.MOUTH, 0, "Avatar-mouth[Item1_closed_NC]", "DNA_UI[Item1_NC]")]
    [InlineData(ItemType.NOSE, 0, "Avatar-nose[Item1]", "DNA_UI[Item1]")]
    [InlineData(ItemType.CHAIR, 0, null, null)]
    public void Sprite_keys_follow_the_rule_of_the_type(ItemType type, int slot, string? part, string? card) =>
        Assert.Equal((part, card), (Item(type, 1).GetNamePrefabByItem(slot, true), Item(type, 1).GetNamePrefabUIByItem(true, 0)));

    [Fact]
    public void The_built_in_tables_fill_their_catalogues_and_export()
    {
        var catalogs = Enum.GetValues<ItemType>().ToDictionary(type => type, type => new GenericCatalog(type));
        var local = new LocalCatalog(catalogs);
        // No Create method has run yet, so the colours must come from the constructor.
        var last = Assert.IsType<ColorCatalogItem>(catalogs[ItemType.COLOR].GetItem(56));
        Assert.Equal(("hair9", "1A627EFF"), (last.NamePrefab, last.Color.ToHex()));

        local.CreateRoomCatalog();
        local.CreateFurnitureCatalogs();
        local.CreatePetCatalog();
        local.CreateAvatarCatalogs();

        Assert.Equal(57 + 582, catalogs.Values.Sum(catalog => catalog.GetAmountItems()));
        Assert.EndsWith("'layers':'','psbName':null,'psbNameUI':null,'UseBoobs':true}]}", Compact(local.SerializeBodyItem()));
    }

    [Fact]
    public void Named_currencies_are_stored_and_report_only_changes()
    {
        var currencies = new ReactiveCurrenciesService(new LocalCurrencyRepository());
        List<int> seen = [];
        // Subscribing delivers the current value at once, hence the leading 0. The second
        // assignment of 3 changes nothing and is not reported.
        currencies.OnCurrencyChange("coins").Subscribe(seen.Add);

        currencies["coins"] = 3;
        currencies["coins"] = 3;

        Assert.Equal([0, 3], seen);
        Assert.Equal("""{"currencies":[{"count":3,"label":"coins"}]}""", KeyValueStore.Device.GetString("__currencies__repo"));
        Assert.Equal(3, new LocalCurrencyRepository()["coins"]);
    }

    /// <summary>
    /// A guest is "guest" in lower case and exactly 15 ASCII digits. The last row has 14 digits and
    /// a line break, which brings it to the right length of 20.
    /// </summary>
    [Theory]
    [InlineData("guest123456789012345", true)]
    [InlineData("guest12345678901234", false)]
    [InlineData("guest12345678901234x", false)]
    [InlineData("Guest123456789012345", false)]
    [InlineData("guest١٢٣٤٥٦٧٨٩٠١٢٣٤٥", false)]
    [InlineData("guest12345678901234\n", false)]
    public void Guests_are_known_by_their_names(string name, bool isGuest) => Assert.Equal(isGuest, State.IsGuest(name));
}
