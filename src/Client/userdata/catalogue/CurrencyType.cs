namespace Glimmerock.Data;

/// <summary>The currency in which an item is sold.</summary>
public enum CurrencyType
{
    GOLD_PRICE,
    GEM_PRICE,
}
