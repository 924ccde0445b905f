namespace Glimmerock.Avatar.View;

/// <summary>The animator parameters of the pets and the minigames.</summary>
public static class AnimationStates
{
    public const string PetMove = "walk";
    public const string PetStop = "stop";
    public const string PetHappy = "happy";
    public const string PetSad = "sad";
    public const string PetSit = "sit";
    public const string SpaceJump_Jump = "Jumping";
    public const string CoinPickup = "CoinPickup";
}
