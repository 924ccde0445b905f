namespace Glimmerock.Minigames.Shell;

/// <summary>
/// The root component of a minigame's model. Once loaded it shows its own menu, from which the player starts it.
/// </summary>
public abstract class AbstractMinigame(Game game) : Component
{
    public Game idGame => game;

    public MinigameManager? minigameManager { get; private set; }

    protected static IGameData gameData => Injection.Require<IGameData>();

    protected static ILanguage language => Injection.Require<ILanguage>();

    public void SetMinigameManager(MinigameManager manager) => minigameManager = manager;

    public virtual void StartGame() { }

    public virtual void UserLeave() { }

    public virtual void UserEnds() { }

    public virtual void OpponentWin() { }

    public virtual void PlayerFinish() { }
}
