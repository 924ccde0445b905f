using Glimmerock.PlayerRoom.Delivery;

namespace Glimmerock.Rooms.Earlier.Tools;

/// <summary>
/// For authors: shows an area with its mask faintly over it. It acts only on a tree that is in no running scene.
/// </summary>
public sealed class EditorRoomTester : Component
{
    public SpriteRenderer? mask { get; init; }
    public SpriteRenderer? bg { get; init; }
    public SceneObject? parent { get; init; }

    /// <summary>An index into the catalogue.</summary>
    public int roomToTest
    {
        get;
        set
        {
            field = value;
            if (!(HasOwner && Owner.Scene is not null) && RoomsData.Packaged.List.ElementAtOrDefault(value) is { } area)
                Show(area);
        }
    }

    public string id { get; private set; } = "";

    void Show(RoomData area)
    {
        if (mask is null || bg is null)
            return;

        id = area.roomId;
        (bg.Sprite, bg.Color) = (area.background, Color.White);
        (mask.Sprite, mask.Color) = (area.mask, Color.White.WithAlpha(0.1f));
        if (parent is not null)
            RoomParts.ShowOnly(id, parent);
    }
}
