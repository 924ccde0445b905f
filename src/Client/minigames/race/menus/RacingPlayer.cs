namespace Glimmerock.Minigames.Race.Menus;

/// <summary>One of the two participants of a match.</summary>
public sealed record RacingPlayer(string Username, string UserId, bool isLocalPlayer, int playerNumber)
{
    public CarSelectionManager.CarSkinEnum CarSkin { get; set; }

    /// <summary>Only the opponent has one.</summary>
    public Sprite? playerSprite { get; set; }

    public bool WantsToReplay { get; set; }
}

public sealed record RacingMultiplayerMenuItems(SceneObject MenuObject, RacingMultiplayerManager.RacingMultiplayerMenu MenuType);
