namespace Glimmerock.Minigames.Shell;

/// <summary>Base of a minigame's matchmaking.</summary>
public abstract class MinigameMultiplayerManager : Component
{
    /// <summary>Empty outside a match.</summary>
    public string matchId { get; protected set; } = "";

    protected static IGameData gameData => Injection.Require<IGameData>();

    /// <summary>Takes the match of an invitation that was accepted before the minigame had loaded.</summary>
    public virtual void FromMultiplayerInvite(AbstractIncomingSocketEvent match) { }

    /// <summary>False while the player is busy with another game.</summary>
    public abstract bool CanPlay(string match);
}
