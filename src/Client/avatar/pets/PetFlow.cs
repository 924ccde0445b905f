namespace Glimmerock.Avatar.Pets;

/// <summary>The steps of the pets screen.</summary>
public enum PetFlow
{
    None,
    FirstTimePurchase,
    HasPetSelectedOpenFirst,
    HasPetSelectedSelect,
    MissingYourFriend,
    HeyImBack,
    YouHaveANewPet,
    WillJoinYourAvatar,

    /// <summary>The screen closes.</summary>
    ModalMain,
}

/// <summary>What the pets screen shows in one step.</summary>
public sealed record PetFlowMenu(PetFlow petFlow, params IReadOnlyList<ISceneNode> FlowObjects);
