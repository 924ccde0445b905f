namespace Glimmerock.Userdata.Catalogue;

/// <summary>An item of the backend's catalogue. For wearables it also names the sprites that draw it.</summary>
public class AvatarGenericCatalogItem : GenericCatalogItem
{
    public AvatarGenericCatalogItem(ItemType itemType, int idItemWebClient, int idItem, string nameItem, string namePrefab,
        int orderInCatalog, bool activeInCatalog, int gemsPrice, int goldPrice, CurrencyType currencyType, int[]? layers,
        string? psbName = null, string? psbNameUI = null, string? limitedEdition = null)
        : base(itemType, idItemWebClient, idItem, nameItem, namePrefab, orderInCatalog, activeInCatalog, gemsPrice, goldPrice,
            currencyType)
    {
        Layers = layers;
        PsbName = psbName;
        PsbNameUI = psbNameUI;
        LimitedEdition = limitedEdition;
    }

    /// <summary>The part slots that the item fills, for types that do not fill them all.</summary>
    public int[]? Layers { get; }

    /// <summary>The sheet of the part sprites; without one, the rule's sheet applies.</summary>
    public string? PsbName { get; }

    /// <summary>The sheet of the card sprite; without one, the rule's sheet applies.</summary>
    public string? PsbNameUI { get; }

    AvatarCustomizationRule? Rule => Injection.Require<IGameData>().GetAvatarCustomizationRuleByItemType(ItemType);

    /// <summary>The sprite key of one part slot, or nothing for an item that is not worn.</summary>
    public string? GetNamePrefabByItem(int index, bool boobActive)
    {
        if (Rule is not { } rule)
            return null;

        var suffix = rule.SubfixForPartObjects[index] is { Length: > 0 } name ? "_" + name : "";
        var bust = boobActive && index == rule.UseBoobs ? "_B" : "";
        return SpriteKey(PsbName, rule.PsbName, suffix + bust);
    }

    /// <summary>The sprite key of the catalogue card, or nothing for an item that is not worn.</summary>
    public string? GetNamePrefabUIByItem(bool boobActive, int idColor)
    {
        if (Rule is not { } rule)
            return null;

        var bust = boobActive && rule.UseBoobs != -1 ? "_B" : "";
        var noColor = idColor == 0 && rule.CanDisableColor ? "_NC" : "";
        return SpriteKey(PsbNameUI, rule.PsbNameUI, bust + noColor);
    }

    string SpriteKey(string? ownSheet, string ruleSheet, string variant) =>
        $"{(string.IsNullOrEmpty(ownSheet) ? ruleSheet : ownSheet)}[{NamePrefab}{variant}]";
}
