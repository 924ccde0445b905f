/*
 * Each key equals its constant's name through nameof, so renaming a constant also changes the key
 * and the store ids that are built from it.
 */
namespace Glimmerock.Userdata.Purchasing;

/// <summary>The keys of the six gem packs.</summary>
public static class InAppPurchasingItemId
{
    public const string STORE_GEMS_TIER_1 = nameof(STORE_GEMS_TIER_1);
    public const string STORE_GEMS_TIER_2 = nameof(STORE_GEMS_TIER_2);
    public const string STORE_GEMS_TIER_3 = nameof(STORE_GEMS_TIER_3);
    public const string STORE_GEMS_TIER_4 = nameof(STORE_GEMS_TIER_4);
    public const string STORE_GEMS_TIER_5 = nameof(STORE_GEMS_TIER_5);
    public const string STORE_GEMS_TIER_6 = nameof(STORE_GEMS_TIER_6);
}
