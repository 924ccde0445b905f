namespace Glimmerock.Avatar.Look;

/// <summary>How one avatar item type is drawn and coloured, what it defaults to and which other types it affects.</summary>
public sealed class AvatarCustomizationRule
{
    public enum FillPartObjectsType
    {
        /// <summary>Every part of the type gets a sprite.</summary>
        FIX,

        /// <summary>Only the parts listed in the item's layers do.</summary>
        SEQUENCE,
    }

    public AvatarCustomizationRule(ItemType itemType, string psbName, string psbNameUI, string[] partObjectNames,
        string[] subfixForPartObjects, FillPartObjectsType fillPartObjectType, bool[] applyColorOnPartObject,
        bool isBoobMaster = false, int useBoobs = -1, ItemType[]? forceEnableItemTypes = null,
        ItemType[]? forceDisableItemTypes = null, int[]? colorIdsAvailable = null, ItemType dependencyColor = ItemType.NONE,
        int idItemDefault = 0, int idColorDefault = 1, bool deselectable = false, bool canDisableColor = false)
    {
        ItemType = itemType;
        PsbName = psbName;
        PsbNameUI = psbNameUI;
        PartObjectNames = partObjectNames;
        SubfixForPartObjects = subfixForPartObjects;
        FillPartObjectType = fillPartObjectType;
        ApplyColorOnPartObject = applyColorOnPartObject;
        IsBoobMaster = isBoobMaster;
        UseBoobs = useBoobs;
        ForceEnableItemTypes = forceEnableItemTypes ?? [];
        ForceDisableItemTypes = forceDisableItemTypes ?? [];
        ColorIdsAvailable = colorIdsAvailable ?? [];
        DependencyColor = dependencyColor;
        IdItemDefault = idItemDefault;
        IdColorDefault = idColorDefault;
        Deselectable = deselectable;
        CanDisableColor = canDisableColor;

        if (subfixForPartObjects.Length != partObjectNames.Length || applyColorOnPartObject.Length != partObjectNames.Length)
            Injection.Require<IDebugConsole>().ErrorLog(
                "AvatarCustomizationRule", "Inconsistence Array Length", $"ItemType:{itemType}");
    }

    public ItemType ItemType { get; }

    /// <summary>The sheet of the part sprites, unless the item names its own.</summary>
    public string PsbName { get; }

    /// <summary>The sheet of the card sprites, unless the item names its own.</summary>
    public string PsbNameUI { get; }

    /// <summary>The avatar's child objects that draw the type, one per part slot.</summary>
    public string[] PartObjectNames { get; }

    /// <summary>Per slot, the suffix of the sprite's name; empty for none.</summary>
    public string[] SubfixForPartObjects { get; }

    public FillPartObjectsType FillPartObjectType { get; }

    /// <summary>Per slot, whether it takes the type's colour.</summary>
    public bool[] ApplyColorOnPartObject { get; }

    /// <summary>Changing this type redraws every type that has a bust variant.</summary>
    public bool IsBoobMaster { get; }

    /// <summary>The slot that has a bust variant, or -1.</summary>
    public int UseBoobs { get; }

    /// <summary>Types that come back when an item of this type is put on.</summary>
    public ItemType[] ForceEnableItemTypes { get; }

    /// <summary>Types that are taken off when an item of this type is put on.</summary>
    public ItemType[] ForceDisableItemTypes { get; }

    /// <summary>Empty when the type has no colour of its own.</summary>
    public int[] ColorIdsAvailable { get; }

    /// <summary>The type whose colour this one follows.</summary>
    public ItemType DependencyColor { get; }

    /// <summary>-1 when a new look has no item of this type.</summary>
    public int IdItemDefault { get; }

    public int IdColorDefault { get; }

    /// <summary>The player may wear nothing of this type.</summary>
    public bool Deselectable { get; }

    /// <summary>Colour 0 means no colour, which hides the coloured slots.</summary>
    public bool CanDisableColor { get; }
}
