namespace Glimmerock.Rooms.Editing;

/// <summary>Tests whether the preview piece may stand where it is, and shows the answer as a highlight behind it.</summary>
public sealed class ControlFurniturePlacement : Component
{
    public delegate void StatusNotify(ControlFurniturePlacement placement, bool canPlace);

    const float AuraMargin = 1.2f;

    Sequence? check;

    public event StatusNotify? OnStatusNotify;

    public required SpriteRenderer selectedAura { get; init; }
    public required SpriteRenderer selectedAuraWrong { get; init; }
    public required FurnitureRoomController furnitureRoomController { get; init; }

    /// <summary>False while a check is under way.</summary>
    public bool CanPlaceFurniture { get; private set; }

    /// <summary>Starts the check, which waits for the model if it has to.</summary>
    public void Select()
    {
        CanPlaceFurniture = false;
        check?.Stop();
        check = Run(Check());
    }

    public void Unselect()
    {
        selectedAura.SetActive(false);
        selectedAuraWrong.SetActive(false);
    }

    protected override void OnDisabled() => Unselect();

    IEnumerator<Wait> Check()
    {
        yield return Wait.EndOfFrame;
        do
            yield return Wait.EndOfFrame;
        while (furnitureRoomController.Model is null);

        if (furnitureRoomController.Model.GetInChildren<SpriteRenderer>() is { } picture)
        {
            Surround(picture, selectedAura);
            Surround(picture, selectedAuraWrong);
        }

        CanPlaceFurniture = IsClear();
        selectedAura.SetActive(CanPlaceFurniture);
        selectedAuraWrong.SetActive(!CanPlaceFurniture);
        Guarded.Raise(OnStatusNotify, h => h(this, CanPlaceFurniture));
    }

    // A rug may lie under other furniture.
    bool IsClear()
    {
        var (shape, obstacles) = furnitureRoomController.IsFloorItem()
            ? (furnitureRoomController.GetClickAreaCollider(), Layer.Wall)
            : (furnitureRoomController.GetPathfindingCollider(), Layer.Wall | Layer.Furniture);
        return shape is null || Colliders.Overlapping(shape, obstacles).Count == 0;
    }

    static void Surround(SpriteRenderer picture, SpriteRenderer aura)
    {
        if (aura.Sprite is not { } ring)
            return;

        aura.Owner.LocalScale = (AuraMargin * picture.WorldBounds.Size / ring.Bounds.Size).WithZ(1);
        aura.Owner.Position = picture.WorldBounds.Center.WithZ(0);
    }
}
