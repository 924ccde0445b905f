namespace Glimmerock.Data.Users;

/// <summary>A player's profile, purse, status and look. The central state owns the signed-in player's record.</summary>
public class UserInformation
{
    public delegate void GemsUpdate(int newAmount, int amountAdded);

    public delegate void GoldUpdate(int newAmount, int amountAdded);

    AvatarCustomizationData? avatarCustomizationData;

    public event GemsUpdate? OnGemsUpdate;

    public event GoldUpdate? OnGoldUpdate;

    public int UserId { get; set; }
    public string? UserName { get; set; }
    public string? FirstName { get; set; }
    public string? LastName { get; set; }
    public int FriendCount { get; set; }
    public int FriendRequestsCount { get; set; }
    public string? FirebaseId { get; set; }
    public int Gems { get; private set; }
    public int Gold { get; private set; }
    public string? Country { get; set; }
    public string? Email { get; set; }
    public string? Gender { get; set; }
    public string? Photo_url { get; set; }

    /// <summary>The player has yet to create an avatar.</summary>
    public bool Do_avatar_customization { get; set; }

    public UserAccountStatus UserStatus { get; set; } = new();
    public List<string> AuthProviders { get; set; } = [];

    List<int> BlockedPlayers { get; set; } = [];

    /// <summary>Takes over the profile and balances of a freshly fetched record, without raising events.</summary>
    public void Initialize(UserInformation other)
    {
        UserId = other.UserId;
        UserName = other.UserName;
        FirstName = other.FirstName;
        LastName = other.LastName;
        FriendCount = other.FriendCount;
        FriendRequestsCount = other.FriendRequestsCount;
        FirebaseId = other.FirebaseId;
        Gems = other.Gems;
        Gold = other.Gold;
        Country = other.Country;
        Email = other.Email;
        Gender = other.Gender;
        Photo_url = other.Photo_url;
        Do_avatar_customization = other.Do_avatar_customization;
    }

    public void SetGems(int newGemsAmount)
    {
        Gems = newGemsAmount;
        Guarded.Raise(OnGemsUpdate, h => h(Gems, 0));
    }

    /// <summary>Follows a change that the backend has already made; nothing is sent.</summary>
    public void AddGems(int amount)
    {
        Gems += amount;
        Guarded.Raise(OnGemsUpdate, h => h(Gems, amount));
    }

    public void SubstractGems(int amount) => AddGems(-amount);

    public void SetGold(int newGoldAmount)
    {
        Gold = newGoldAmount;
        Guarded.Raise(OnGoldUpdate, h => h(Gold, 0));
    }

    /// <summary>Changes the balance and reports the change to the backend, without waiting for its answer.</summary>
    public void AddGold(int amount)
    {
        Gold += amount;
        Injection.Require<IAvatarEndpoints>().SetPlayerCoins(amount);
        Guarded.Raise(OnGoldUpdate, h => h(Gold, amount));
    }

    public void SubstractGold(int amount) => AddGold(-amount);

    public void SetBlockedPlayers(List<int> userIdList) => BlockedPlayers = userIdList;

    public void AddBlockedPlayer(int userId) => BlockedPlayers.Add(userId);

    public List<int> GetBlockedPlayers() => BlockedPlayers;

    public void SetEmail(string? email) => Email = email;

    public bool HasMailProvider()
    {
        foreach (var provider in AuthProviders)
            Log.Info("---- provider:" + provider);
        return AuthProviders.Contains("password");
    }

    /// <summary>The live look, which callers change in place. It starts as the default look.</summary>
    public AvatarCustomizationData GetAvatarCustomizationData() => avatarCustomizationData ??= new AvatarCustomizationData();
}
