namespace Glimmerock.Rooms.Gems;

/// <summary>Shows the gems that the server drops in public places, and claims one when the player's avatar steps on it.</summary>
public sealed class InRoomGemsController : Component
{
    const float GemSpawnTime = 30;

    string? gemToken;
    bool canPick, isClaiming;

    // Whatever will take the present gem away: its end or its pick.
    Sequence? ending;

    public required TriggerArea gem { get; init; }
    public required GemsAnimationController gemsAnimationController { get; init; }
    public required InRoomGemsSFXController sfxController { get; init; }

    /// <summary>Bursts where a gem was picked up.</summary>
    public required ParticleEmitter Sparks { get; init; }

    public void Init()
    {
        gem.Entered += OnTouched;
        DisposeOnDestroy(new SocketSubscriptions()
            .On<IncomingEventNewGem>(SocketEventTypes.NEW_GEM, OnNewGem)
            .On<IncomingEventUserClaimedGem>(SocketEventTypes.GEM_PICKED, OnGemPicked));
    }

    static void OnGemPicked(IncomingEventUserClaimedGem picked)
    {
        if (CurrentRoom.Instance?.Roster?.GetAvatarById(picked.RewardedUserFirebaseId) is { } avatar
            && !avatar.IsLocalPlayer())
            avatar.AvatarNotificationController.PlayClaimGemNotification();
    }

    void OnNewGem(IncomingEventNewGem dropped)
    {
        if (CurrentRoom.Instance is not { } room || !room.IsPublicRoom())
            return;

        sfxController.PlayNewGem();
        (gemToken, canPick) = (dropped.Token, true);
        gem.SetActive(false);
        gem.Owner.Position = room.CurrentRoomManager.GemPointsContainer.GetRandomGemPoint();
        gem.SetActive(true);
        gemsAnimationController.PlaysNewGemSequence();

        ending?.Stop();
        ending = After(Wait.Seconds(GemSpawnTime - gemsAnimationController.GetEndAnimationTime()), () =>
        {
            canPick = false;
            gemsAnimationController.PlayGemEnd();
        });
    }

    void OnTouched(Collider other)
    {
        if (canPick && !isClaiming && other.Owner.Tag == Tags.PlayerFeet
            && other.GetInParents<AvatarRoomController>() is { } avatar
            && avatar.IsLocalPlayer())
            ClaimAsync(avatar, gemToken).Forget();
    }

    /// <summary>After a refusal the gem stays, token and all, to be stepped on again.</summary>
    async Task ClaimAsync(AvatarRoomController avatar, string? token)
    {
        var user = Injection.Require<IGameData>().GetUserInformation();
        isClaiming = true;
        var (success, gems) = await InRoomGemsWebClient.RewardGems(token);
        isClaiming = false;
        if (!success)
        {
            // A gem that is not gone was refused for the world's own reasons, a full disk say: the player hears of it, and
            // may step on it again.
            if (!InRoomGemsWebClient.WasGone && avatar.IsAlive())
                CurrentRoom.Instance?.GetRoomUIReferences().ShowUnexpectedError();
            return;
        }

        user.SetGems(gems);
        if (!avatar.IsAlive())
            return;

        avatar.AvatarNotificationController.PlayClaimGemNotification();
        sfxController.PlayPickGem();

        // A newer gem may have come while the backend was answering.
        if (token == gemToken)
            TakeGem();
    }

    void TakeGem()
    {
        (gemToken, canPick) = (null, false);
        Sparks.Owner.Position = gem.Owner.Position;
        Sparks.Play();
        ending?.Stop();
        ending = Run(gemsAnimationController.PickGem(gem.Owner));
        gem.SetActive(false);
    }
}
