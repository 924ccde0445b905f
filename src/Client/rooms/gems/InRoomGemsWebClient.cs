using Newtonsoft.Json.Linq;

namespace Glimmerock.Rooms.Gems;

/// <summary>Claims a gem from the backend.</summary>
public static class InRoomGemsWebClient
{
    /// <summary>The last answer.</summary>
    public static (bool Success, int Gems) result { get; private set; }

    /// <summary>The last failure was the world's word that the gem is no longer there to take.</summary>
    public static bool WasGone { get; private set; }

    /// <summary>Never fails. On success it gives the player's new total.</summary>
    public static async Task<(bool Success, int Gems)> RewardGems(string? token)
    {
        try
        {
            var url = $"{Constants.UsersEndpoint}/{Injection.Require<IGameData>().GetUserInformation().UserId}/reward-gem";
            var reply = await Injection.Require<IWebHeadersBuilder>().PostAsync(url, new JObject { [SocketTags.TOKEN] = token });
            Log.Info("Reward gems Response " + reply.text);
            return result = (true, reply.json.RequiredObject("data").RequiredInt("gems"));
        }
        catch (Exception failure)
        {
            WasGone = failure.Message.StartsWith("HTTP error \"gem_gone\"", StringComparison.Ordinal);
            Log.Error("Unable to reward gem. "
                + "The token may have just expired when user touch the gem or request could have failed");
            return result = (false, 0);
        }
    }
}
