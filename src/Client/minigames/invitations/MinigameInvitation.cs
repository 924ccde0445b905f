using Glimmerock.Minigames.Race;

namespace Glimmerock.Minigames.Invitations;

/// <summary>
/// The popup for a friend's invitation to race, and the way from its "accept" into the match. One instance serves the whole
/// run, and later copies remove themselves.
/// </summary>
public sealed class MinigameInvitation : Component
{
    const Game MinigameSelected = Game.Racing;

    IncomingEventMinigameInvite? LastMinigameInvite;
    AbstractIncomingSocketEvent? MatchFoundEvent;
    Sequence? accepting;
    string? inviterName;
    bool DoAfterAccept;

    public static MinigameInvitation? instance { get => field.IfAlive(); private set; }

    public required Label InvitedToPlayText { get; init; }
    public required Label AcceptText { get; init; }
    public required Label DeclineText { get; init; }
    public required SceneObject container { get; init; }
    public required SceneObject loading { get; init; }

    /// <summary>Says that the friend can no longer be joined, when the world refuses the accept.</summary>
    public required SceneObject refusal { get; init; }

    public required Label RefusalText { get; init; }
    public required Image gameImage { get; init; }

    /// <summary>False while the player is busy with a race.</summary>
    public bool canBeInvited { get; set; } = true;

    static IAvatarEndpoints AvatarEndpoints => Injection.Require<IAvatarEndpoints>();

    /// <summary>Only a room and the minigames' own scene lead into a race.</summary>
    static bool CanLeaveForRace => CurrentRoom.Instance is { IsBuilt: true } || Scenes.IsLoaded(GameScenes.Minigames);

    public static void Allow(bool allowed) => instance?.canBeInvited = allowed;

    public void Reject()
    {
        AvatarEndpoints.GameFriendInviteInteractAsync(LastMinigameInvite!.gameInvitationId, accept: false).Forget();
        container.SetActive(false);
    }

    public void Accept()
    {
        container.SetActive(false);
        if (!CanLeaveForRace)
            return;

        (MatchFoundEvent, DoAfterAccept) = (null, true);
        TellTheServer().Forget();
        if (Scenes.IsLoaded(GameScenes.Minigames))
            accepting = Run(JoinTheRace());
        else
            CurrentRoom.Instance?.GoToMinigames();
    }

    public void SetGameImage(Game game)
    {
        gameImage.Sprite = null;
        Run(MinigamePictures.Load(game, selected: false, sprite => gameImage.Sprite = sprite));
    }

    protected override void OnStarted()
    {
        if (instance is not null)
        {
            Owner.Destroy();
            return;
        }

        instance = this;
        Owner.KeepAcrossScenes();
        Scenes.SceneLoaded += OnSceneLoad;
        new SocketSubscriptions()
            .On<IncomingEventMinigameInvite>(SocketEventTypes.MINIGAME_INVITE, GotInvitedToMinigame)
            .On<IncomingEventMatchFound>(SocketEventTypes.MATCH_EVENT, Match)
            .DisposeWith(this);
    }

    protected override void OnDestroyed() => Scenes.SceneLoaded -= OnSceneLoad;

    static MinigameMultiplayerManager? Manager() => Scenes.Find<MinigameMultiplayerManager>();

    void Match(IncomingEventMatchFound match)
    {
        MatchFoundEvent = match;
        if (DoAfterAccept || accepting is { IsRunning: true } || Manager()?.CanPlay(match.matchId) == true)
            return;

        // A friend has accepted after the player gave up waiting and went elsewhere, and must not be left waiting in turn.
        var socket = SimpleSocketManager.Instance;
        socket.JoinMatch(match.matchId);
        socket.SendCustomActionRacing(match.matchId, RacingCustomActions.QuitMatch, "");
        socket.LeaveMatch(match.matchId);
    }

    void GotInvitedToMinigame(IncomingEventMinigameInvite invite)
    {
        if (!canBeInvited || !CanLeaveForRace)
            return;

        var (language, gameData) = (Injection.Require<ILanguage>(), Injection.Require<IGameData>());
        if (invite.user_id == $"{gameData.GetUserInformation().UserId}")
            return;

        LastMinigameInvite = invite;
        inviterName = gameData.GetFriendList().Find(friend => $"{friend.userID}" == invite.user_id)?.username;
        var name = RichText.Escape(inviterName);
        InvitedToPlayText.Text = language.GetTextByKey(LangKeys.RACING_HAS_INVITED_YOU_TO_PLAY_USERNAME)
            .Replace("[username]", $"<color=#7A1602>{name}</color>");
        language.SetTextByKey(AcceptText, LangKeys.RACING_LETS_PLAY);
        language.SetTextByKey(DeclineText, LangKeys.RACING_REJECT);
        SetGameImage(MinigameSelected);
        container.SetActive(true);
    }

    void OnSceneLoad(Scene scene)
    {
        if (DoAfterAccept && scene.Name == GameScenes.Minigames)
        {
            accepting = Run(JoinTheRace());
            return;
        }

        // Any other scene, such as the one after a lost connection, ends an accept that is under way.
        GiveUp();
        canBeInvited = true;
        if (scene.Name == GameScenes.MainScene)
        {
            container.SetActive(false);
            refusal.SetActive(false);
        }
    }

    async Task TellTheServer()
    {
        try
        {
            await AvatarEndpoints.GameFriendInviteInteractAsync(LastMinigameInvite!.gameInvitationId, accept: true);
        }
        catch (Exception failure)
        {
            Log.Warning($"The invitation could not be accepted: {failure.Message}");
            GiveUp();
            // The spinner goes, and the player learns why no race follows; the way back from the arcade stays open.
            RefusalText.Text = RacingMultiplayerManager.Naming(LangKeys.RACING_NOT_AVAILABLE_ANYMORE_USERNAME, inviterName);
            refusal.SetActive(true);
        }
    }

    void GiveUp()
    {
        DoAfterAccept = false;
        accepting?.Stop();
        loading.SetActive(false);
    }

    IEnumerator<Wait> JoinTheRace()
    {
        loading.SetActive(true);
        DoAfterAccept = false;
        if (Scenes.Find<MinigameManager>() is { miniGame.idGame: not MinigameSelected } host)
            host.ReturnToCarousel();

        static MinigameMenuItem? Entry() =>
            Scenes.FindAll<MinigameMenuItem>().Find(entry => entry.GetIdGame() == MinigameSelected);
        yield return Wait.While(() => Entry() is null && Manager() is null);

        if (Manager() is null)
        {
            yield return Wait.Seconds(0.1f);
            Entry()?.SelectDirectly();
        }

        yield return Wait.Until(() => Manager() is not null && MatchFoundEvent is not null);
        yield return Wait.Seconds(0.2f);

        Manager()?.FromMultiplayerInvite(MatchFoundEvent!);
        yield return Wait.Seconds(0.2f);

        loading.SetActive(false);
    }
}
