using Newtonsoft.Json.Linq;

namespace Glimmerock.Userdata.Backend;

/// <summary>
/// The backend's resources for the signed-in player. A request goes out at the call, observed or not, and its one value
/// or error is delivered on the main thread, to late subscribers too.
/// </summary>
public interface IAvatarEndpoints
{
    IObservable<List<AvatarGenericCatalogItem>> GetAvatarCatalogItemsList();

    /// <summary>Needs the catalogues to be loaded.</summary>
    IObservable<List<GenericBagItem>> GetPlayerInventory();

    IObservable<JObject?> GetAvatarSkin();

    IObservable<JObject?> GetAvatarBlockedList();

    /// <summary>Reports gold won (positive) or spent (negative). Delivers false instead of failing.</summary>
    IObservable<bool> SetPlayerCoins(int coins);

    IObservable<JObject?> GetAvatarBlockerList();

    IObservable<JObject?> SetAvatarSkin(JObject json);

    /// <summary>Delivers nothing (null) instead of failing, which sign-in takes to mean "no such user yet".</summary>
    IObservable<UserInformation?> GetUserInformation();

    /// <summary>Pays the gem prices only. The caller pays for gold items through the user record.</summary>
    IObservable<List<GenericBagItem>> PurchaseItem(IEnumerable<GenericCatalogItem> listItems);

    IObservable<bool> PurchaseValidation(string receiptValidation, string transactionId);

    IObservable<bool> PurchaseValidationGoogle(string productId, string token);

    IObservable<bool> TrackUserSession();

    IObservable<bool> UpdateLanguage(string languageKey);

    IObservable<UserAccountStatus> GetUserStatus();

    Task<bool> GameFriendInviteAsync(int userId, int guestUserId, Game miniGame);

    Task<bool> GameFriendInviteInteractAsync(string gameInvitationId, bool accept);

    /// <summary>Reads a user reply; nothing when it cannot be read.</summary>
    UserInformation? ToUserInformation(JObject? reply);
}
