/*
 * Parses the catalogue, inventory, purchase and user replies for AvatarEndpoints. The list methods
 * hand ReadRows a row reader and an error report. Inventory and purchase rows carry only ids, so
 * Entry looks the item up in the catalogue of its type, which must be filled beforehand.
 * ToUserInformation reads a single object and gives it up as a whole when a member is malformed.
 * Errors reach the debug console through Report.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Userdata.Backend;

/// <summary>Turns the user backend's replies into records. A bad row of a list costs only that row.</summary>
sealed class UserReplyReader(IGameData gameData, IItemTypeUtils itemTypeUtils, IDebugConsole debugConsole)
{
    public List<AvatarGenericCatalogItem> ToAvatarGenericCatalogItem(JObject? reply) =>
        reply.ReadRows(ReadCatalogItem, () => ReportInvalid(nameof(ToAvatarGenericCatalogItem)));

    public List<GenericBagItem> ToGenericBagItem(JObject? reply) =>
        reply.ReadRows(ReadInventoryEntry, () => ReportInvalid(nameof(ToGenericBagItem)));

    public List<GenericBagItem> GetBagItemFromJson(JObject? reply) =>
        reply.ReadRows(ReadPurchase, () => Report(nameof(GetBagItemFromJson), "Error Parsing Json", ""));

    public UserInformation? ToUserInformation(JObject? reply)
    {
        try
        {
            var data = reply.RequiredObject("data");
            // Logged before the members are read, so a reply that then fails to parse is in the
            // log too. It goes through Mask because it holds the player's name and email.
            Log.Info("** ToUserInformation:" + Redaction.Mask(data.ToString()));
            // Do_avatar_customization is the reverse of "custom_avatar": a missing, null or false
            // member gives true, and only an explicit true gives false.
            var user = new UserInformation
            {
                UserId = data.RequiredInt("id"),
                FirebaseId = data.RequiredText("firebase_uid"),
                UserName = data.RequiredText("username"),
                FirstName = data.RequiredText("first_name"),
                LastName = data.RequiredText("last_name"),
                FriendCount = data.RequiredInt("friend_count"),
                FriendRequestsCount = data.RequiredInt("friend_request_count"),
                Country = data.RequiredText("country"),
                Email = data.RequiredText("email"),
                Gender = data.RequiredText("gender"),
                Photo_url = data.RequiredText("photo_url"),
                Do_avatar_customization = (bool?)data["custom_avatar"] != true,
            };
            user.SetGold(data.RequiredInt("gold"));
            user.SetGems(data.RequiredInt("gems"));
            return user;
        }
        catch (Exception error) when (JsonMembers.IsMalformed(error))
        {
            // The filter admits malformed JSON only; other exceptions pass on to the caller.
            ReportInvalid(nameof(ToUserInformation));
            return null;
        }
    }

    AvatarGenericCatalogItem ReadCatalogItem(JToken row)
    {
        var type = itemTypeUtils.GetItemTypeByName(row.RequiredText("type"));
        var (id, idInGame) = (row.RequiredInt("id"), row.RequiredInt("id_in_game"));
        var (name, namePrefab) = (row.RequiredText("name") ?? "", row.RequiredText("name_prefab") ?? "");
        var (gems, gold) = (row.RequiredInt("gems"), row.RequiredInt("gold"));
        // Whatever is not exactly "gold" is sold for gems, an unknown currency included.
        var currency = row.RequiredText("sale_currency") == "gold" ? CurrencyType.GOLD_PRICE : CurrencyType.GEM_PRICE;
        var active = row.RequiredBool("active_in_catalog");
        var female = row.RequiredText("gender") == "female";
        // "3,5" becomes [3, 5], and an empty or null text becomes null. A part that is no number,
        // as in "3,,5", throws and so invalidates the row.
        int[]? layers = row.RequiredText("layers") is { Length: > 0 } list
            ? [.. list.Split(',').Select(layer => int.Parse(layer, CultureInfo.InvariantCulture))]
            : null;

        // Gender matters for bodies only, where female sets UseBoobs. Bodies return before the
        // sheet names and the edition are read.
        if (type == ItemType.BODY)
            return new BodyCatalogItem(type, id, idInGame, name, namePrefab, 0, active, gems, gold, currency, layers, female);

        // Optional, unlike the members above: a missing or empty edition becomes NONE, and missing
        // sheet names become empty, which makes the item use its rule's sheets.
        var edition = row.ReadText("limited_edition") is { Length: > 0 } named ? named : LimitedEditionType.NONE;
        return new AvatarGenericCatalogItem(type, id, idInGame, name, namePrefab, 0, active, gems, gold, currency, layers,
            row.ReadText("psb_name") ?? "", row.ReadText("psb_name_ui") ?? "", edition);
    }

    GenericBagItem? ReadInventoryEntry(JToken row)
    {
        // The outer id is the inventory entry's; the catalogue is searched by the item's
        // "id_in_game".
        var (id, count, item) = (row.RequiredInt("id"), row.RequiredInt("count"), row.RequiredObject("item"));
        var (idInGame, type) = (item.RequiredInt("id_in_game"), itemTypeUtils.GetItemTypeByName(item.RequiredText("type")));
        // A type without a catalogue is skipped without a report, whereas ReadPurchase reports it.
        return gameData.GetCatalogByItemType(type) is { } catalog ? Entry(
            nameof(ToGenericBagItem), catalog, idInGame, id, count) : null;
    }

    GenericBagItem? ReadPurchase(JToken row)
    {
        var (idInGame, id) = (row.RequiredInt("item_id_in_game"), row.RequiredInt("inventory_item_id"));
        var type = itemTypeUtils.GetItemTypeByName(row.RequiredText("item_type"));
        // Each purchase row stands for one piece, hence the fixed count of 1.
        if (gameData.GetCatalogByItemType(type) is { } catalog)
            return Entry(nameof(GetBagItemFromJson), catalog, idInGame, id, 1);

        Report(nameof(GetBagItemFromJson), "invalid Item Type", $"itemType:{type}");
        return null;
    }

    /// <summary>
    /// Joins an inventory id and count to the catalogue item they refer to. An id that the
    /// catalogue lacks is reported and gives null, so an empty catalogue would lose each row.
    /// </summary>
    GenericBagItem? Entry(string operation, GenericCatalog catalog, int idInGame, int inventoryId, int count)
    {
        if (catalog.GetItem(idInGame) is { } item)
            return new GenericBagItem(catalog.ItemType, inventoryId, count, item);

        Report(operation, "idItem Not Found", $"itemType:{catalog.ItemType} idItem:{idInGame}");
        return null;
    }

    void ReportInvalid(string operation) => Report(operation, "Exception", "Invalid Json Data");

    /// <summary>
    /// Reports carry the endpoint class's name, so that is the name to search the log for.
    /// </summary>
    void Report(string operation, string message, string detail) =>
        debugConsole.ErrorLog($"AvatarEndpoints:{operation}", message, detail);
}
