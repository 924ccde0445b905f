using Glimmerock.Snapshots;

namespace Glimmerock.Minigames.Race.Menus;

/// <summary>
/// Finds an opponent, holds the two participants of a match, arranges the rematch and notices when the other leaves.
/// </summary>
public sealed class RacingMultiplayerManager : MinigameMultiplayerManager
{
    Sequence? SearchMatch, nextPanel;
    string lastFriendInvited = "";

    public enum RacingMultiplayerMenu
    {
        MainMenu, ChooseMatchmaking, FindingPlayer, WaitingForPlayer, UsernameJoined, WeCantFindMatch, SelectCars, SelectControls,
        CantFindFriend, NoRematch, LeftMatch, Replay,
    }

    public required Label waitingForPlayerText { get; init; }
    public required Label WeCantFindAnyMatchText { get; init; }
    public required Label RematchNotAvailable { get; init; }
    public required Label FriendNotAvailableText { get; init; }
    public required Label LeftTheMatchText { get; init; }
    public required Label UsernameOpponentText { get; init; }
    public required Label JoinedText { get; init; }
    public required SnapshotAvatar OpponentAvatarSnapshot { get; init; }

    /// <summary>Tells the player what the world would not do.</summary>
    public required UIMsgPanelBanned Notice { get; init; }

    /// <summary>One entry for each panel.</summary>
    public List<RacingMultiplayerMenuItems> menuList { get; } = [];

    /// <summary>Empty outside a match.</summary>
    public List<RacingPlayer> racingPlayers { get; } = [];

    public float timerMatchMaking { get; init; } = 30;

    static SimpleSocketManager Socket => SimpleSocketManager.Instance;

    RacingMinigame RM => this.Require<RacingMinigame>();

    string OwnUserId => field ??= $"{gameData.GetUserInformation().UserId}";

    RacingPlayer? Remote => racingPlayers.Find(player => !player.isLocalPlayer);

    /// <summary>A text with the player's name, shown literally, in place of its placeholder.</summary>
    public static string Naming(string key, string? name) =>
        Injection.Require<ILanguage>().GetTextByKey(key).Replace("[username]", RichText.Escape(name));

    public bool IsPlayerOne(string userId) => racingPlayers.Exists(player => player.playerNumber == 1 && player.UserId == userId);

    public void ResetAllMenues() => menuList.ForEach(item => item.MenuObject.SetActive(false));

    /// <summary>Shows this panel and leaves the others as they are.</summary>
    public void Show(RacingMultiplayerMenu panel) =>
        menuList.Find(item => item.MenuType == panel)?.MenuObject.SetActive(true);

    /// <summary>Shows this panel in place of whichever were showing.</summary>
    public void Open(RacingMultiplayerMenu panel)
    {
        ResetAllMenues();
        Show(panel);
    }

    public void ResetPlayers()
    {
        racingPlayers.Clear();
        matchId = "";
    }

    public void JoinLobby()
    {
        Show(RacingMultiplayerMenu.FindingPlayer);
        Socket.JoinLobby(OwnUserId);
        StartSearch(isFriend: false, "", isRematch: false);
    }

    public void StartSearch(bool isFriend, string name, bool isRematch)
    {
        StopSearch();
        lastFriendInvited = isFriend ? name : lastFriendInvited;
        SearchMatch = After(Wait.Seconds(timerMatchMaking), () =>
        {
            Socket.LeaveLobby(OwnUserId);
            if (isRematch)
                Explain(RacingMultiplayerMenu.NoRematch, RematchNotAvailable,
                    LangKeys.RACING_NOT_AVAILABLE_ANYMORE_USERNAME, name);
            else if (isFriend)
                Explain(RacingMultiplayerMenu.CantFindFriend, FriendNotAvailableText,
                    LangKeys.RACING_NOT_AVAILABLE_USERNAME, name);
            else
                Explain(RacingMultiplayerMenu.WeCantFindMatch, WeCantFindAnyMatchText, LangKeys.RACING_WE_CANT_FIND_MATCH, name);
        });
    }

    /// <summary>Also drops whatever panel was about to follow.</summary>
    public void StopSearch()
    {
        SearchMatch?.Stop();
        nextPanel?.Stop();
    }

    /// <summary>The world would not pass the invitation on: the friend is as unavailable as one who never answers.</summary>
    public void InvitationRefused(string name)
    {
        StopSearch();
        Socket.LeaveLobby(OwnUserId);
        Explain(RacingMultiplayerMenu.CantFindFriend, FriendNotAvailableText, LangKeys.RACING_NOT_AVAILABLE_USERNAME, name);
    }

    /// <summary>The player has stopped waiting.</summary>
    public void CancelSearch()
    {
        Socket.LeaveLobby(OwnUserId);
        RM.GoMenu();
    }

    public override bool CanPlay(string match) => !RM.IsRacing || match == matchId;

    public override void FromMultiplayerInvite(AbstractIncomingSocketEvent match) => MatchFound((IncomingEventMatchFound)match);

    public void MatchFound(IncomingEventMatchFound match)
    {
        // A friend may accept after the inviter has given up waiting and gone to race the computer.
        if (RM.IsRacing)
            return;

        MinigameInvitation.Allow(false);
        SearchMatch?.Stop();
        if (match.matchId == matchId)
            return;

        StopSearch();
        Socket.LeaveLobby(OwnUserId);
        EnterMatch(match.matchId);
        var ownName = gameData.GetUserInformation().UserName;
        racingPlayers.Clear();
        racingPlayers.Add(new RacingPlayer(match.player1Username, match.player1Id,
            match.player1Username == ownName, playerNumber: 1));
        racingPlayers.Add(new RacingPlayer(match.player2Username, match.player2Id,
            match.player2Username == ownName, playerNumber: 2));

        UsernameOpponentText.Text = JoinedText.Text = "";
        Open(RacingMultiplayerMenu.UsernameJoined);
        var look = new AvatarCustomizationData();
        look.SetDataFromUserSkin(racingPlayers[1].isLocalPlayer ? match.avatar1Json : match.avatar2Json, getDataFromJson: false);
        OpponentAvatarSnapshot.CreateSnaphot(ShowUsernameConnected, look);
    }

    public void ShowUsernameConnected(bool success, int spriteId, Sprite? sprite)
    {
        if (Remote is not { } opponent || nextPanel is { IsRunning: true })
            return;

        JoinedText.Text = Naming(LangKeys.RACING_JOINED_USERNAME, "");
        (UsernameOpponentText.Text, opponent.playerSprite) = (RichText.Escape(opponent.Username), sprite);
        nextPanel = After(Wait.Seconds(2), EnableSelectControls);
    }

    public void EnableSelectControls()
    {
        StopSearch();
        menuList.Find(item => item.MenuType == RacingMultiplayerMenu.UsernameJoined)?.MenuObject.SetActive(false);
        Show(RacingMultiplayerMenu.SelectControls);
    }

    public void SetCarSkin(int skin, bool isLocalPlayer = true)
    {
        racingPlayers.Find(player => player.isLocalPlayer == isLocalPlayer)?.CarSkin = (CarSelectionManager.CarSkinEnum)skin;
        if (isLocalPlayer)
            Socket.SendCustomActionRacing(matchId, RacingCustomActions.ChooseCar, $"{skin}");
    }

    public void CustomEventMessage(IncomingEventRacingCustomMessage message)
    {
        if (message.IsOwn() || Remote is null)
            return;

        if (message.actionType == RacingCustomActions.QuitMatch)
            LeftMatch();
        else if (message.actionType == RacingCustomActions.ChooseCar && int.TryParse(message.eventMessage, out var skin)
            && Enum.IsDefined((CarSelectionManager.CarSkinEnum)skin))
            SetCarSkin(skin, isLocalPlayer: false);
    }

    /// <summary>The participants and the match stay as they are: results on show keep their rematch button, which then
    /// waits in vain and says so.</summary>
    public void LeftMatch()
    {
        // A race still waiting for the other's signal would wait for ever.
        if (RM.GetInChildren<RacingMinigameGameplayManager>() is { raceStarted: false })
            RM.StopRace();

        Explain(RacingMultiplayerMenu.LeftMatch, LeftTheMatchText, LangKeys.RACING_LEFT_MATCH, Remote?.Username);
        StopSearch();
        nextPanel = After(Wait.Seconds(1), () => Open(RacingMultiplayerMenu.MainMenu));
    }

    public void WaitingForPlayerRematch()
    {
        Show(RacingMultiplayerMenu.WaitingForPlayer);
        Name(waitingForPlayerText, LangKeys.RACING_WAITING_FOR_USERNAME, Remote?.Username);
        StartSearch(isFriend: false, Remote?.Username ?? "", isRematch: true);
    }

    public void ReplayMatch(IncomingEventPlayAgain request)
    {
        racingPlayers.Find(player => player.UserId == request.userId)?.WantsToReplay = true;
        if (racingPlayers.Count == 0 || !racingPlayers.TrueForAll(player => player.WantsToReplay)
            || request.matchId is not { Length: > 0 } next)
            return;

        StopSearch();
        ResetAllMenues();
        EnterMatch(next);
        EnableSelectControls();
        racingPlayers.ForEach(player => player.WantsToReplay = false);
    }

    public void ManageReject(IncomingEventMinigameStatus invitation)
    {
        if (invitation.status != "rejected" || SearchMatch is not { IsRunning: true })
            return;

        Socket.LeaveLobby(OwnUserId);
        StopSearch();
        Explain(RacingMultiplayerMenu.CantFindFriend, FriendNotAvailableText,
            LangKeys.RACING_NOT_AVAILABLE_USERNAME, lastFriendInvited);
    }

    /// <summary>
    /// The world would not do what the racer asked, and says so. A rematch asked too soon goes back to the results, from which
    /// it may be asked again; any other refusal of the match leaves it, the race too, and one of the lobby ends the search,
    /// both at the racing menu. What is refused on a topic the racer has left waits on nothing, and is only logged.
    /// </summary>
    public void Refused(IncomingEventRacingRefusal refusal)
    {
        var ofMatch = matchId != "" && refusal.Topic == SocketTopics.Race(matchId);
        Log.Warning($"The race refused on {refusal.Topic}: {refusal.Reason}");
        if (!ofMatch && !refusal.IsOnLobby)
            return;

        StopSearch();
        if (ofMatch && refusal.Reason == IncomingEventRacingRefusal.TooManyRematches && !RM.IsRacing)
        {
            ResetAllMenues();
            RM.replayMenu.SetActive(true);
        }
        else if (ofMatch)
        {
            Socket.LeaveMatch(matchId);
            RM.SetMatchId("");
            ResetPlayers();
            RM.AbandonRace();
        }
        else
        {
            Socket.LeaveLobby(OwnUserId);
            RM.GoMenu();
        }

        // A suspension that the player has been told of says how long racing is closed to them.
        var status = gameData.GetUserInformation().UserStatus;
        if (status.IsSuspended() && refusal.IsFinal)
            Notice.OpenWithSuspendedDescription(status.GetTimeSuspensionLeft());
        else
            Notice.OpenWithUnexpectedError(mayTryAgain: !refusal.IsFinal);
    }

    protected override void OnStarted()
    {
        new SocketSubscriptions()
            .On<IncomingEventMatchFound>(SocketEventTypes.MATCH_EVENT, MatchFound)
            .On<IncomingEventRacingCustomMessage>(SocketEventTypes.RACING_CUSTOM_MESSAGE, CustomEventMessage)
            .On<IncomingEventPlayAgain>(SocketEventTypes.PLAY_AGAIN, ReplayMatch)
            .On<IncomingEventMinigameStatus>(SocketEventTypes.MINIGAME_INVITE_STATUS_UPDATE, ManageReject)
            .On<IncomingEventRacingRefusal>(SocketEventTypes.RACING_REFUSAL, Refused)
            .DisposeWith(this);
    }

    /// <summary>Space is the developers' way to try the match's topic without driving.</summary>
    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.Space))
            Socket.SendActionRacing(matchId, RacingActions.Accelerate);
    }

    /// <summary>A lost connection also ends here, and a send on the closed socket would report it a second time.</summary>
    protected override void OnDestroyed()
    {
        if (Scenes.Find<SimpleSocketManager>() is not { IsConnected: true } socket || Injection.Get<IGameData>() is null)
            return;

        socket.LeaveLobby(OwnUserId);
        if (matchId != "")
            socket.LeaveMatch(matchId);
    }

    void EnterMatch(string id)
    {
        if (matchId != "")
            Socket.LeaveMatch(matchId);
        Socket.JoinMatch(matchId = id);
        RM.SetMatchId(id);
    }

    void Explain(RacingMultiplayerMenu panel, Label label, string key, string? name)
    {
        Open(panel);
        Name(label, key, name);
    }

    static void Name(Label label, string key, string? name) => label.Text = Naming(key, name);
}
