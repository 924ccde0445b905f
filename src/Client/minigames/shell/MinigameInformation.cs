namespace Glimmerock.Minigames.Shell;

/// <summary>A minigame's entry in the menu.</summary>
public sealed class MinigameInformation
{
    public Game idGame;
    public UserInformation userInfo1;
    public UserInformation? userInfo2;

    /// <summary>Starts false whatever was asked for: each game's own menu decides whether there is an opponent.</summary>
    public bool isMultiplayer;

    public MinigameInformation(Game game, UserInformation user1, UserInformation? user2, bool isMultiplayer)
    {
        idGame = game;
        userInfo1 = user1;
        userInfo2 = user2;
    }
}
