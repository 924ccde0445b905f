/*
 * Holds the avatar colours as plain rows, from which Build makes the colour catalogue's items by
 * using each row's index as both its backend id and its in-game id.
 */
namespace Glimmerock.Userdata.Catalogue;

/// <summary>The colours of avatar parts. A row's position is its id, which saved looks refer to: only ever append.</summary>
static class ColorTable
{
    /// <summary>
    /// Ids 0 to 22, up to "lips7", cost gems; "skin1" has id 23 and starts the free ones. Inserting
    /// a row before it would shift prices as well as ids.
    /// </summary>
    const int FirstFreeId = 23;
    const int GemsPrice = 50;

    static readonly (string Gradient, string Hex)[] Rows = [
        ("", "321f1a"),
        ("eyes1", "321f1a"), ("eyes2", "793725"), ("eyes3", "a1661d"), ("eyes4", "2c88bd"),
        ("eyes5", "85eaf6"), ("eyes6", "4f6d2e"), ("eyes7", "53645a"),
        ("hair1", "742d1e"), ("hair2", "1c1b21"), ("hair3", "9db1bf"), ("hair4", "b5822f"),
        ("hair5", "8b1113"), ("hair6", "2d201e"), ("hair7", "ebcc6e"), ("hair8", "66423a"),
        ("lips1", "b92e4a"), ("lips2", "b72c7c"), ("lips3", "c56e4b"), ("lips4", "d1788b"),
        ("lips5", "630e1f"), ("lips6", "cc3e28"), ("lips7", "cf0714"),
        ("skin1", "dcac86"), ("skin2", "edc3a5"), ("skin3", "f6d8c2"), ("skin4", "f2c386"), ("skin5", "f9d7a0"),
        ("skin6", "77371e"), ("skin7", "4a2127"), ("skin8", "ffa78e"), ("skin9", "d97c4f"), ("skin10", "c67365"),
        ("", "df2619"), ("", "f5ec30"), ("", "a22283"), ("", "ff3977"), ("", "3ed8d1"), ("", "ff8926"),
        ("", "33d983"), ("", "4ea621"), ("", "5d0969"), ("", "ad1a20"), ("", "b5b38d"), ("", "e14a1f"),
        ("", "008c9a"), ("", "18204f"), ("", "f27f8f"), ("", "d043dc"), ("", "4469dc"), ("", "3b303b"),
        ("", "33e195"), ("", "00dafd"), ("", "670071"), ("", "af3112"), ("", "000000"),
        ("hair9", "1A627E"),
    ];

    /// <summary>
    /// Lazy: each enumeration creates new items. The price follows from the index alone, so the
    /// last row, "hair9" with id 56, is free although "hair8" with id 15 costs 50 gems.
    /// </summary>
    public static IEnumerable<ColorCatalogItem> Build() => Rows.Select((row, id) => new ColorCatalogItem(
        ItemType.COLOR, id, id, nameItem: "", row.Gradient, orderInCatalog: 0, activeInCatalog: true,
        gemsPrice: id < FirstFreeId ? GemsPrice : 0, goldPrice: 0, CurrencyType.GOLD_PRICE, row.Hex));
}
