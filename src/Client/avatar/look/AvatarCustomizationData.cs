using Newtonsoft.Json.Linq;

namespace Glimmerock.Data.Users;

/// <summary>
/// An avatar's look: an item and a colour per avatar item type. It reads the nested JSON form (in-game ids, from the
/// backend and the socket) and the flat one (backend ids, from the friends service), and writes the flat one. Whatever
/// a reader cannot understand stays as it was.
/// </summary>
public sealed class AvatarCustomizationData
{
    const string ReaderName = "AvatarCustomizationData:SetData JObject";

    readonly IGameData gameData = Injection.Require<IGameData>();
    readonly IItemTypeUtils itemTypeUtils = Injection.Require<IItemTypeUtils>();
    readonly IDebugConsole debugConsole = Injection.Require<IDebugConsole>();
    readonly Dictionary<ItemType, AvatarCustomizationDataUnit> units;

    /// <summary>The default look. It has no items until the catalogues are loaded.</summary>
    public AvatarCustomizationData() => units = GameData.AvatarItemsType.ToDictionary(type => type, type =>
        new AvatarCustomizationDataUnit(type, gameData.GetDefaultAvatarCatalogItem(type),
            gameData.GetDefaultColorCatalogItem(type)));

    public AvatarCustomizationData(Dictionary<ItemType, AvatarCustomizationDataUnit> units) => this.units = units;

    public AvatarCustomizationDataUnit? GetDataUnit(ItemType itemType) => units.GetValueOrDefault(itemType);

    public void ChangePart(ItemType itemType, AvatarGenericCatalogItem? item)
    {
        if (GetDataUnit(itemType) is { } unit)
            unit.SetAvatarGenericCatalogItem(item);
        else
            debugConsole.ErrorLog("AvatarCustomizationData:ChangePart", "ItemType Not Found", $"itemType:{itemType}");
    }

    public void ChangeColorPart(ItemType itemType, ColorCatalogItem color)
    {
        if (GetDataUnit(itemType) is { } unit)
            unit.SetColorObjCat(color);
        else
            debugConsole.ErrorLog(
                "AvatarCustomizationData:ChangeColorPart", "ItemType Not Found", $"itemType:{itemType} IdItem:{color.IdItem}");
    }

    /// <summary>Takes the item off but remembers it.</summary>
    public void DisableItemType(ItemType itemType) => GetDataUnit(itemType)?.DisableAvatarObjCat();

    public bool IsBoobsActive() => GetDataUnit(ItemType.BODY)?.AvatarObjCat is BodyCatalogItem { UseBoobs: true };

    public bool HasAllItemsOnInventory() => GetListItemsMissingOnInventory().Count == 0;

    public List<GenericCatalogItem> GetListItemsMissingOnInventory() => [
        .. from type in GameData.AvatarItemsType
           let item = GetDataUnit(type)?.AvatarObjCat
           where item is not null && gameData.GetBagByItemType(type)?.HasAnyIdItem(item.IdItem) != true
           select item,
    ];

    public void SetData(AvatarCustomizationData other)
    {
        foreach (var type in GameData.AvatarItemsType)
            units[type].SetData(other.units[type]);
    }

    /// <summary>Reads the nested form, by default from inside the "data" of the backend's reply.</summary>
    public void SetDataFromUserSkin(JObject? json, bool getDataFromJson = true) =>
        SetData(getDataFromJson ? json?["data"] as JObject : json);

    public void SetDataFromJoinRoom(JObject? json) => SetData(json);

    public void SetDataFromFriend(JObject? json) => SetDataFriend(json?["friend"] as JObject);

    /// <summary>Reads the flat form.</summary>
    public void SetDataFriend(JObject? json) => ReadEachType(json, nameof(SetDataFriend), rule =>
    {
        var id = json.ReadInt(FlatItemKey(rule.ItemType));
        Wear(rule, gameData.GetCatalogByItemType(rule.ItemType)?.GetItemByIdWebClient(id), id);
        ReadColor(rule, json);
    });

    public AvatarCustomizationSimpleData GetSerializeData() => new([
        .. GameData.AvatarItemsType.Select(type => new AvatarCustomizationSimpleDataUnit(
            (int)type, units[type].AvatarObjCat?.IdItem ?? -1, units[type].ColorObjCat?.IdItem ?? 0)),
    ]);

    /// <summary>The body of the request that saves the look.</summary>
    public JObject GetSerializeDataWebClient()
    {
        var avatar = new JObject();
        foreach (var type in GameData.AvatarItemsType)
        {
            avatar[FlatItemKey(type)] = units[type].AvatarObjCat?.IdItemWebClient;
            if (RuleOf(type).ColorIdsAvailable.Length > 0)
                avatar[itemTypeUtils.GetNameColorItemType(type)] = units[type].ColorObjCat?.IdItem;
        }

        return new JObject { ["avatar"] = avatar };
    }

    void SetData(JObject? json) => ReadEachType(json, nameof(SetData), rule =>
    {
        if (json.ReadObject(itemTypeUtils.GetNameItemType(rule.ItemType)) is not { } item)
            return;

        var id = item.RequiredInt(SocketTags.ID_IN_GAME);
        Wear(rule, gameData.GetCatalogByItemType(rule.ItemType)?.GetItem(id), id);
        ReadColor(rule, json);
    });

    void ReadEachType(JObject? json, string operation, Action<AvatarCustomizationRule> read)
    {
        if (json is null)
        {
            debugConsole.ErrorLog($"AvatarCustomizationData:{operation}", "invalid dataJson", "");
            return;
        }

        foreach (var type in GameData.AvatarItemsType)
        {
            try
            {
                read(RuleOf(type));
            }
            catch (Exception error) when (JsonMembers.IsMalformed(error))
            {
                // A null id is how the flat form says "nothing to change", so this is not worth a log line.
            }
        }
    }

    void Wear(AvatarCustomizationRule rule, GenericCatalogItem? found, int id)
    {
        if (found is AvatarGenericCatalogItem || rule.Deselectable)
            ChangePart(rule.ItemType, found as AvatarGenericCatalogItem);
        else
            debugConsole.ErrorLog(ReaderName, "idItem Not Found", $"itemType:{rule.ItemType} idItem:{id}");
    }

    void ReadColor(AvatarCustomizationRule rule, JObject? json)
    {
        if (rule.ColorIdsAvailable.Length == 0)
            return;

        var id = json.ReadInt(itemTypeUtils.GetNameColorItemType(rule.ItemType));
        if (gameData.GetCatalogByItemType(ItemType.COLOR)?.GetItem(id) is ColorCatalogItem color)
            ChangeColorPart(rule.ItemType, color);
        else
            debugConsole.ErrorLog(ReaderName, "idItemColor Not Found", $"itemType:{rule.ItemType} idItemColor:{id}");
    }

    AvatarCustomizationRule RuleOf(ItemType type) => gameData.GetAvatarCustomizationRules()[type];

    string FlatItemKey(ItemType type) => itemTypeUtils.GetNameItemType(type) + "_id";
}
