/*
 * Defines how each avatar item type is split into part slots, coloured, given defaults and tied to
 * other types. Part names, suffixes and colour flags are parallel arrays matched by index, and the
 * rule's constructor logs an error when their lengths differ. A type without colour ids either
 * follows another type through dependencyColor or has no coloured slots.
 */
using static Glimmerock.Avatar.Look.AvatarCustomizationRule.FillPartObjectsType;
using static Glimmerock.Data.Catalog.ItemType;

namespace Glimmerock.Avatar.Look;

/// <summary>The rule of each avatar item type.</summary>
static class AvatarRuleTable
{
    /// <summary>
    /// The card sheet shared by the body, face and hair types; clothes and accessories name their
    /// own.
    /// </summary>
    const string FeatureCards = "DNA_UI";

    /// <summary>
    /// Where a type has colour ids, its default is one of them, such as 24 within 23 to 32 for
    /// BODY. Tops and bottoms bring each other back and take off a dress, while a dress takes off
    /// both. DRESSES defaults to -1, so a new look starts with a top and a bottom.
    /// </summary>
    public static AvatarCustomizationRule[] Build() => [
        new(BODY, "Avatar-body", FeatureCards,
            ["front_arm", "back_arm", "front_foot", "back_foot", "torso"],
            ["front_arm", "back_arm", "front_leg", "back_leg", "torso"], FIX, [true, true, true, true, true],
            isBoobMaster: true, colorIdsAvailable: [.. Ids(23, 32)], idColorDefault: 24),
        new(EYE, "Avatar-eyes", FeatureCards,
            ["eyes_bg", "eye_outline", "pupil_L", "pupil_R", "eyes_closed"],
            ["bg", "outline", "L", "R", "closed"], FIX, [false, false, true, true, false],
            colorIdsAvailable: [.. Ids(1, 7)], idColorDefault: 4),
        new(EAR, "Avatar-ear", FeatureCards, ["ear"], [""], FIX, [true], dependencyColor: BODY),
        new(EYEBROW, "Avatar-eyebrows", FeatureCards, ["eyebrows"], [""], FIX, [true], dependencyColor: HAIR),
        new(HAIR, "Avatar-hairstyles", FeatureCards,
            ["hair_1", "hair_2", "hair_3"], ["1", "2", "3"], SEQUENCE, [true, true, true],
            colorIdsAvailable: [.. Ids(8, 15), 56], idColorDefault: 15),
        new(FACE, "Avatar-faceshape", FeatureCards, ["faceshape"], [""], FIX, [true], dependencyColor: BODY),
        new(MOUTH, "Avatar-mouth", FeatureCards,
            ["mouth_closed", "mouth_closed_lips", "mouth_open", "mouth_open_lips"],
            ["closed_NC", "closed", "open", "open_lips"], FIX, [false, true, false, true],
            colorIdsAvailable: [0, .. Ids(16, 22)], idColorDefault: 0, canDisableColor: true),
        new(NOSE, "Avatar-nose", FeatureCards, ["nose"], [""], FIX, [true], dependencyColor: BODY),
        new(UP_PART, "Tops", "Tops_UI", ["top_A", "sleeve_R", "sleeve_L"], ["T", "R", "L"], SEQUENCE, Uncoloured(3),
            useBoobs: 0, forceEnableItemTypes: [BOTTOM_PART], forceDisableItemTypes: [DRESSES]),
        new(BOTTOM_PART, "Bottoms", "Bottoms_UI",
            ["pants_hips", "pants_L", "pants_R", "pants_skirt"], ["hips", "L", "R", "hips"], SEQUENCE, Uncoloured(4),
            forceEnableItemTypes: [UP_PART], forceDisableItemTypes: [DRESSES]),
        new(DRESSES, "Dress", "Dress_UI", ["dress", "sleeve_R", "sleeve_L"], ["T", "R", "L"], SEQUENCE, Uncoloured(3),
            useBoobs: 0, forceDisableItemTypes: [UP_PART, BOTTOM_PART], idItemDefault: -1),
        new(SHOES, "Shoes", "Shoes_UI", ["shoes_L", "shoes_R"], ["L", "R"], FIX, Uncoloured(2)),
        new(GLASSES, "Glasses", "Glasses_UI", ["glasses", "glasses_top"], ["", ""], SEQUENCE, Uncoloured(2),
            idItemDefault: -1, deselectable: true),
        new(ACCESORIES, "Accessories", "Accessories_UI",
            ["accessory_L", "accessory_A", "accessory_B", "accessory_C", "accessory_R", "accessory_L2"],
            ["L", "A", "B", "C", "R", "L2"], SEQUENCE, Uncoloured(6), idItemDefault: -1, deselectable: true),
    ];

    /// <summary>
    /// Both ends are included: Ids(23, 32) asks for 32 - 23 + 1 = 10 numbers, 23 to 32.
    /// </summary>
    static IEnumerable<int> Ids(int first, int last) => Enumerable.Range(first, last - first + 1);

    /// <summary>
    /// A new bool array is all false, so no slot takes a colour. The count must equal the number of
    /// part names in the rule.
    /// </summary>
    static bool[] Uncoloured(int slots) => new bool[slots];
}
