namespace Glimmerock.Minigames.Shell;

/// <summary>The minigames. A member's name is also its asset key and, in lower case, its name in invitations.</summary>
public enum Game
{
    Racing = 1,
    SpaceJump = 2,
    ComingSoon = 3,
}
