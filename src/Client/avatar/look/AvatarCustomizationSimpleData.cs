namespace Glimmerock.Avatar.Look;

/// <summary>A look reduced to ids, one unit per avatar item type: the form in which it is drawn.</summary>
public sealed class AvatarCustomizationSimpleData(AvatarCustomizationSimpleDataUnit[] dataUnits)
{
    public static AvatarCustomizationSimpleData Default => new AvatarCustomizationData().GetSerializeData();

    public AvatarCustomizationSimpleDataUnit[] DataUnits { get; } = dataUnits;
}

/// <summary>An item type's number with the in-game ids of its item (-1 for none) and colour.</summary>
public readonly record struct AvatarCustomizationSimpleDataUnit(int ItemType, int IdItem, int IdColor);
