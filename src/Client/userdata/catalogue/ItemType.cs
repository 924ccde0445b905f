namespace Glimmerock.Data.Catalog;

/// <summary>Every kind of thing that a player can own or choose.</summary>
public enum ItemType
{
    NONE = -1,
    BODY = 0,
    EYE = 1,
    EAR = 2,
    EYEBROW = 3,
    HAIR = 4,
    FACE = 5,
    MOUTH = 6,
    NOSE = 7,
    UP_PART = 8,
    BOTTOM_PART = 9,
    DRESSES = 10,
    SHOES = 11,
    GLASSES = 12,
    ACCESORIES = 13,
    PETS = 14,
    FURNITURES_INVENTORY = 100,
    CHAIR = 101,
    FLOOR = 102,
    LAMP = 103,
    TABLE = 104,
    ROOM = 1001,
    COLOR = 1002,
}
