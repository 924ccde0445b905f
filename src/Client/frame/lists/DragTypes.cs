namespace Glimmerock.Frame.Lists;

/// <summary>The axis along which a list drags.</summary>
public enum TYPE_DRAG
{
    HORIZONTAL,
    VERTICAL,
}

/// <summary>The way the pointer last moved.</summary>
public enum DIRECTION_DRAG_BAG
{
    RIGHT,
    LEFT,
    UP,
    DOWN,
}
