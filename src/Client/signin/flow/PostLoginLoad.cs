namespace Glimmerock.Signin;

/// <summary>The steps that fill the central state after a sign-in.</summary>
sealed class PostLoginLoad(IGameData gameData, IAvatarEndpoints avatarEndpoints, IRoomListEndpoints roomListEndpoints)
{
    public UserInformation Player => gameData.GetUserInformation();

    /// <summary>Runs the steps in turn. The first failure ends the load, and what was loaded stays.</summary>
    public static async Task<bool> Run(params Func<Task>[] steps)
    {
        try
        {
            foreach (var step in steps)
                await step();
            return true;
        }
        catch (Exception)
        {
            Log.Error("Something went wrong during GetInitialAvatarEndpoints()");
            return false;
        }
    }

    public async Task UserRecord() =>
        Player.Initialize(await avatarEndpoints.GetUserInformation()
            ?? throw new InvalidOperationException("There is no such user."));

    public async Task Catalogue() => gameData.InitializeCatalogs(await avatarEndpoints.GetAvatarCatalogItemsList());

    public async Task Look()
    {
        var skin = await avatarEndpoints.GetAvatarSkin();
        var look = new AvatarCustomizationData();
        look.SetDataFromUserSkin(skin, getDataFromJson: true);
        Player.GetAvatarCustomizationData().SetData(look);
    }

    /// <summary>Replaces the bags' content: a guest who registers is loaded a second time.</summary>
    public async Task Inventory() => gameData.ReplaceInventory(await avatarEndpoints.GetPlayerInventory());

    public async Task House()
    {
        var house = await roomListEndpoints.GetMyIdHouse();
        gameData.SetMyHouseInformation(house);
        gameData.SetRoomInformation(house);
    }

    public async Task BlockedUsers()
    {
        var entries = (await avatarEndpoints.GetAvatarBlockedList()).RequiredArray("data");
        Player.SetBlockedPlayers([.. entries.Select(entry => entry.RequiredObject("user_blocked").RequiredInt("id"))]);
    }

    public async Task Status() => Player.UserStatus = await avatarEndpoints.GetUserStatus();

    public async Task Session() => await avatarEndpoints.TrackUserSession();
}
