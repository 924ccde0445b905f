namespace Glimmerock.Rooms.Furniture;

/// <summary>The empty piece that stands in a room, and the models that are loaded into it.</summary>
public static class FurnitureLayout
{
    // An arm rest sorts as if it stood just in front of the sitter's feet.
    static readonly Vector2 ArmPivot = new(0, -0.3f);

    public static Template<FurnitureRoomController> Piece { get; } = new(() =>
    {
        var (container, sorting) = (new SceneObject("Container"), new SpriteSortingGroupController());
        return new SceneObject("Furniture", container).With(new SortingGroup(), sorting)
            .Add(new FurnitureRoomController { container = container, spriteSortingGroupController = sorting });
    });

    internal static SceneObject Model(FurniturePlan plan)
    {
        var picture = Picture("Picture", plan.Name);

        // The click area stays on the default layer, or a piece would be in its own way. A rug is in nobody's.
        var isRug = plan.Name.StartsWith("Rug_", StringComparison.Ordinal);
        var footprint = Collider.Of(plan.Footprint.AsRect()).OnObject("Collider")
            .OnLayer(isRug ? Layer.Default : Layer.Furniture);
        var model = new SceneObject(plan.Name, picture, footprint).Tagged(Tags.Furniture).With(Collider.Of(plan.Click.AsRect()));
        if (plan.Seats is not { } seatPlans)
            return model;

        List<Chair> seats =
            [.. seatPlans.Select(seat => seat.ToChair(plan.ArmRest is null ? null : Picture("ArmRest", plan.ArmRest)))];
        model.Containing(seats).With(new FurnitureChairController { SitPoints = seats });
        if (plan.ArmRest is null)
            return model;

        picture.With(new SortingGroup(), new SpriteSortingGroupController());
        foreach (var arm in seats.Select(seat => seat.armRest).OfType<SpriteRenderer>())
            model.Containing(arm.With(new SortingGroup(), new SpriteSortingGroupController { pivotOffset = ArmPivot }));
        return model.With(new FurnitureLayersSelfManagment());
    }

    static SpriteRenderer Picture(string name, string key) =>
        new SpriteRenderer { Sprite = AssetCatalog.GetSprite(key) }.OnObject(name);
}
