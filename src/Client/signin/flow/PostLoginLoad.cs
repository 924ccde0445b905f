using System.Reactive.Threading.Tasks;

namespace Glimmerock.Signin.Flow;

/// <summary>
/// The steps that fill the central state after a sign-in. Each is awaited as a task, which goes on in the step its reply
/// reaches; awaiting the observable itself would queue every step's end for one more step.
/// </summary>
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
        Player.Initialize(await avatarEndpoints.GetUserInformation().ToTask()
            ?? throw new InvalidOperationException("There is no such user."));

    public async Task Catalogue() => gameData.InitializeCatalogs(await avatarEndpoints.GetAvatarCatalogItemsList().ToTask());

    public async Task Look()
    {
        var skin = await avatarEndpoints.GetAvatarSkin().ToTask();
        var look = new AvatarCustomizationData();
        look.SetDataFromUserSkin(skin, getDataFromJson: true);
        Player.GetAvatarCustomizationData().SetData(look);
    }

    /// <summary>Replaces the bags' content: a guest who registers is loaded a second time.</summary>
    public async Task Inventory() => gameData.ReplaceInventory(await avatarEndpoints.GetPlayerInventory().ToTask());

    public async Task House()
    {
        var house = await roomListEndpoints.GetMyIdHouse().ToTask();
        gameData.SetMyHouseInformation(house);
        gameData.SetRoomInformation(house);
    }

    public async Task BlockedUsers()
    {
        var entries = (await avatarEndpoints.GetAvatarBlockedList().ToTask()).RequiredArray("data");
        Player.SetBlockedPlayers([.. entries.Select(entry => entry.RequiredObject("user_blocked").RequiredInt("id"))]);
    }

    public async Task Status() => Player.UserStatus = await avatarEndpoints.GetUserStatus().ToTask();

    public async Task Session() => await avatarEndpoints.TrackUserSession().ToTask();
}
