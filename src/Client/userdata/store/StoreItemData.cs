using static Glimmerock.Userdata.Purchasing.InAppPurchasingItemId;

namespace Glimmerock.Data.Store;

/// <summary>A pack of gems and its price in US dollars.</summary>
public sealed record StoreItemData(string StoreItemId, int Amount, float Price, bool MostPopular = false, bool BestValue = false)
{
    /// <summary>In display order. The backend credits the same amounts.</summary>
    public static IReadOnlyList<StoreItemData> GemPacks { get; } = [
        new(STORE_GEMS_TIER_1, 500, 0.99f),
        new(STORE_GEMS_TIER_2, 2000, 2.99f, MostPopular: true),
        new(STORE_GEMS_TIER_3, 3750, 4.99f),
        new(STORE_GEMS_TIER_4, 8750, 9.99f),
        new(STORE_GEMS_TIER_5, 19000, 19.99f),
        new(STORE_GEMS_TIER_6, 50000, 39.99f, BestValue: true),
    ];
}
