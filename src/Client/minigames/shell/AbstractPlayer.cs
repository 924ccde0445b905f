namespace Glimmerock.Minigames.Shell;

/// <summary>Base of the figure that a player moves in a minigame.</summary>
public abstract class AbstractPlayer : Component
{
    public UserData? UserData { get; set; }
}
