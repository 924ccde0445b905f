/*
 * Reads the state of a loaded race for a playtest, and drives or befriends on the player's behalf.
 * The race is looked up in the scenes afresh at each call, so a reading taken with no race loaded
 * comes out blank or false, while driving needs the race to be there. Driving runs as a coroutine
 * on the race and steers only through queued key presses, as a keyboard would. The friend probes
 * go through injected services and need no race.
 */
using Glimmerock.FriendsView.Core.Services;
using Glimmerock.Minigames.Race;

namespace Glimmerock.Playtest;

static class RaceProbes
{
    static RacingMinigameGameplayManager? Race => Scenes.Find<RacingMinigameGameplayManager>();

    /// <summary>Plays the race that is loaded with the keys, as a player who looks ahead would.</summary>
    [Probe("drive-well")]
    static void DriveWell() => Race!.Run(Drive(Race));

    /// <summary>
    /// Each entry is "path:car", the player's kart first. The car is the one whose skin shares the
    /// kart's mesh material, so a material that no skin has makes First throw.
    /// </summary>
    [Probe("karts")]
    static string Karts() => Race is not { } race ? "" : string.Join(" ", new[] { race.mainPlayer, race.opponent }.Select(kart =>
        $"{kart.currentPathSelected}:{race.CarSkins.First(skin => skin.carMaterial == kart.CarSkinnedMesh.Material).Car}"));

    [Probe("track")]
    static string Track() => $"{Race?.TrackManager.GetMidPath().Length} {Race?.TrackManager.GetGoal().Position}";

    [Probe("opponent-finished")]
    static bool OpponentFinished() => Race?.opponent.PlayerFinishedRace() ?? false;

    /// <summary>
    /// With no race loaded the speed is null, and null &gt; 5 is false.
    /// </summary>
    [Probe("opponent-moves")]
    static bool OpponentMoves() => Race?.opponent.myPathFollower.speed > 5;

    [Probe("match")]
    static string Match() => Scenes.Find<RacingMultiplayerManager>()?.matchId ?? "";

    /// <summary>Asks that player to be friends, or accepts when they have asked first.</summary>
    [Probe("befriend")]
    static void Befriend(string uid) => BefriendAsync(uid).Forget();

    /// <summary>
    /// The pattern takes a list of exactly one request. An empty list, or two and more, leads to a
    /// new request to uid instead.
    /// </summary>
    static async Task BefriendAsync(string uid)
    {
        var friends = Injection.Require<IFriendsWebClient>();
        if (await friends.GetFriendRequestsList() is [var request])
            await friends.CreateFriend(request);
        else
            await friends.AddFriendRequest(await friends.GetUser(uid));
    }

    [Probe("friends")]
    static string Friends() => string.Join(',', Injection.Require<IGameData>().GetFriendList().Select(friend => friend.username));

    [Probe("invitation-markup")]
    static string InvitationMarkup() => MinigameInvitation.instance!.InvitedToPlayText.Text;

    static IEnumerator<Wait> Drive(RacingMinigameGameplayManager race)
    {
        var kart = race.mainPlayer;
        // The loop below has no end of its own, so the key goes up again only when the coroutine
        // is disposed of.
        using var letGo = Disposable.Create(() => InputQueue.ReleaseKey(Key.Up));
        InputQueue.PressKey(Key.Up);
        while (true)
        {
            yield return Wait.Seconds(0.1f);
            // Places are measured along the kart's own path: for a kart at 100, an item at 130
            // counts, but one at 100 or 145 does not. With nothing in range the default tuple has
            // a null Item.
            var ahead = race.AllInChildren<RacingPowerUp>()
                .Select(item =>
                    (Item: item, At: kart.myPathFollower.pathCreator!.pathCreator.ClosestDistance(item.Owner.Position)))
                .Where(seen => seen.At - kart.GetDistanceTravelled() is > 0 and < 40).OrderBy(seen => seen.At).FirstOrDefault();
            if (ahead.Item is null)
                continue;

            var lane = Enum.GetValues<RacingPath>().MinBy(lane => Gap(kart.LaneOf(lane).pathCreator, ahead.Item.Owner.Position));
            // Go to a speed-up's lane, and keep clear of anything else. An obstacle on Mid sends a
            // kart on Mid to Right, one on the kart's other lanes sends it to Mid, and one
            // elsewhere leaves it where it is.
            var wanted = ahead.Item is RacingPowerUpSpeedUp ? lane : lane != kart.currentPathSelected ? kart.currentPathSelected
                : lane == RacingPath.Mid ? RacingPath.Right : RacingPath.Mid;
            if (wanted == kart.currentPathSelected)
                continue;

            // Relies on RacingPath being numbered from left to right. There is one tap a pass, and
            // the next pass compares the lanes again.
            var key = wanted < kart.currentPathSelected ? Key.Left : Key.Right;
            InputQueue.PressKey(key);
            InputQueue.ReleaseKey(key);
        }
    }

    static float Gap(BezierPath path, Vector3 point) => Vector3.Distance(path.PointAt(path.ClosestDistance(point)), point);
}
