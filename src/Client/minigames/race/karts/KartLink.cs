using System.Globalization;

namespace Glimmerock.Minigames.Race.Karts;

/// <summary>
/// Ties a kart to its participant in a match. The own kart reports its actions, and once a second where it is; the
/// opponent's kart replays those actions and is put right by that correction.
/// </summary>
sealed class KartLink(CarController kart, RacingMinigameGameplayManager race) : Component
{
    // Times that lose against any real one.
    const string ForcedToFinish = "10000000", GaveUp = "13000000";

    // No track is this long. A speed beyond it would soon carry the kart's distance out of the range of a float.
    const float Absurd = 100_000;

    public RacingPlayer Player { get; } = race.racingMiniGame.MultiplayerManager.racingPlayers.First(player =>
        player.isLocalPlayer != kart.IsOpponent);

    string PlayerUserId => Player.UserId;

    /// <summary>The opponent's kart reports nothing.</summary>
    public void Report(RacingActions action, string time = "")
    {
        if (!kart.IsOpponent)
            SimpleSocketManager.Instance.SendActionRacing(race.MatchId, action, time);
    }

    public void ReportFinish()
    {
        if (kart.IsOpponent)
            return;

        After(Wait.RealSeconds(2), ForceWin);
        Report(RacingActions.RaceEnd, $"{kart.timeToGoalInFixedFrames}");
        race.Send(RacingCustomActions.ForceEnd, "end");
    }

    protected override void OnCreated()
    {
        var listener = new SocketSubscriptions();
        listener.DisposeWith(this);
        if (kart.IsOpponent)
        {
            listener.On<IncomingEventRacingCustomMessage>(SocketEventTypes.RACING_CUSTOM_MESSAGE, Correct);
            Replay(listener, SocketEventTypes.RACING_ACCELERATE, () => kart.bAccelerate = true);
            Replay(listener, SocketEventTypes.RACING_STOP, () => kart.bAccelerate = false);
            Replay(listener, SocketEventTypes.RACING_TURN_RIGHT, () => kart.Move(1));
            Replay(listener, SocketEventTypes.RACING_TURN_LEFT, () => kart.Move(-1));
        }
        else
        {
            listener.On<IncomingEventRacingCustomMessage>(SocketEventTypes.RACING_CUSTOM_MESSAGE, HearFinish);
            Run(MultiplayerRollback());
        }

        kart.ChangeLane(Player.playerNumber == 1 ? RacingPath.Left : RacingPath.Right);
        Log.Info($"{kart.currentPathSelected}");
    }

    /// <summary>A lost connection also ends here, and a send on the closed socket would report it a second time.</summary>
    protected override void OnDestroyed()
    {
        if (!kart.PlayerFinishedRace() && Scenes.Find<SimpleSocketManager>() is { IsConnected: true })
            Report(RacingActions.RaceEnd, GaveUp);
    }

    static float Number(string text) =>
        float.TryParse(text.Replace(',', '.'), NumberStyles.Any, CultureInfo.InvariantCulture, out var number)
            && MathF.Abs(number) < Absurd ? number : 0;

    void Replay(SocketSubscriptions listener, string key, Action action) => listener.On<IncomingRacerEvent>(key, racer =>
    {
        if (racer.userId == PlayerUserId)
            action();
    });

    void Correct(IncomingEventRacingCustomMessage message)
    {
        if (message.actionType != RacingCustomActions.RollbackInfo
            || message.eventMessage?.Split('|') is not [var userId, var distance, var speed, var laneName, ..]
            || userId != PlayerUserId)
            return;

        var lane = laneName switch
        {
            nameof(RacingPath.Left) => RacingPath.Left,
            nameof(RacingPath.Right) => RacingPath.Right,
            _ => RacingPath.Mid,
        };
        if (lane != kart.currentPathSelected)
            kart.ChangeLane(lane);
        (kart.myPathFollower.speed, kart.myPathFollower.distanceTravelled) = (Number(speed), Number(distance));
    }

    void HearFinish(IncomingEventRacingCustomMessage message)
    {
        if (message.actionType == RacingCustomActions.ForceEnd && !kart.PlayerFinishedRace())
            After(Wait.Seconds(2), ForceEnd);
    }

    void ForceEnd()
    {
        if (!kart.PlayerFinishedRace())
            Report(RacingActions.RaceEnd, ForcedToFinish);
    }

    /// <summary>For when the server's verdict does not come.</summary>
    void ForceWin() => race.PlayerWon(kart.CoinsGrabbed);

    IEnumerator<Wait> MultiplayerRollback()
    {
        yield return Wait.Seconds(1);
        while (!kart.PlayerFinishedRace())
        {
            race.Send(RacingCustomActions.RollbackInfo,
                $"{PlayerUserId}|{kart.GetDistanceTravelled()}|{kart.myPathFollower.speed}|{kart.currentPathSelected}");
            yield return Wait.Seconds(1);
        }
    }
}
