/*
 * Assembles a room's scene tree from its plan, under an object that carries the RoomManager. Build
 * makes the walls, gem points and cameras first, because the manager keeps references to them,
 * while props, seats and transitions only become children. Transitions find their camera by name
 * among those already built.
 */
namespace Glimmerock.Rooms.Templates;

/// <summary>Builds a room from its plan: scenery, walls, seats, gem points and cameras.</summary>
static class RoomTemplateLayout
{
    // The view's middle is at about the height of the avatar's head.
    static readonly Vector2 CameraOffset = new(0, 2);

    public static RoomManager Build(string name, RoomPlan plan)
    {
        var walls = Walls(plan).Inactive();
        var gemPoints = new InRoomGemsPoints { points = plan.Gems.AsPolygon() }.OnObject("GemPoints");
        // The list is needed: a lazy query would build new cameras at each reading, and the
        // manager, the tree and the transitions would hold different ones.
        var cameras = plan.Cameras.Select(Camera).ToList();

        // WalkArea comes from child 0 of the walls, so Walls must keep the floor ahead of the
        // obstacles.
        return new RoomManager
        {
            virtualCamerasList = cameras,
            collidersContainer = walls,
            WalkArea = walls.Children[0].Require<Collider>().Bounds,
            GemPointsContainer = gemPoints,
            audioClip = AudioClip.Get(plan.Music),
        }.OnObject(name,
            new SceneObject("Props", plan.Props.Select(PropLayout.Build)),
            new SceneObject("Seats", plan.Seats.Select(Seat)),
            new SceneObject("Cameras", cameras.Select(camera => camera.Owner.Parent!)),
            new SceneObject("Transitions", plan.Transitions.Select(transition => Transition(transition, cameras))),
            walls,
            gemPoints);
    }

    /// <summary>The floor's edge first, then the obstacles.</summary>
    public static SceneObject Walls(RoomPlan plan)
    {
        var floor = new Collider { Points = plan.Floor.AsPolygon(), IsInverted = true }.OnObject("Floor");
        var obstacles = plan.Obstacles.Select(corners => new Collider { Points = corners.AsPolygon() }.OnObject("Obstacle"));
        return new SceneObject("Colliders", [floor, .. obstacles]).OnLayer(Layer.Wall);
    }

    /// <summary>
    /// The first camera in the plan is the one that starts enabled; each starts at the centre of
    /// its confiner.
    /// </summary>
    static FollowCamera Camera(CameraPlan plan, int index)
    {
        var area = plan.Confiner.AsRect();
        var limits = Collider.Of(area).Disabled().OnObject("Confiner").With(new ChangeSizeBasedOnNotch());
        var camera = new FollowCamera { Size = plan.Size, FollowOffset = CameraOffset, Enabled = index == 0 }
            .OnObject(plan.Name).At(area.Center.X, area.Center.Y).With(new Confiner { BoundingShape = limits });
        // The limits sit beside the camera, not below it, so they stay put when it moves. The
        // parent is not lost: Build reaches it through camera.Owner.Parent.
        _ = new SceneObject("Camera", camera, limits);
        return camera;
    }

    /// <summary>
    /// Single throws when the plan names a camera that does not exist, or when two share the name.
    /// </summary>
    static SceneObject Transition(TransitionPlan plan, List<FollowCamera> cameras) => new SceneObject("Transition").With(
        TriggerArea.Over(plan.Area.AsRect()),
            new TransitionCamera { cameraOnEnter = cameras.Single(camera => camera.Owner.Name == plan.Camera) });

    public static Chair Seat(SeatPlan plan)
    {
        var chair = plan.ToChair().Tagged(Tags.Chair);
        // Without a Click rectangle the area is centred on Surface. Corners are in the room's
        // coordinates and the collider's in the seat's, which is moved and perhaps mirrored: with
        // Sit x 3 and Facing -1, a corner at x 4 becomes -1.
        var corners = Collider.CornersOf(plan.Click?.AsRect() ?? Rect.Around(plan.Surface.AsPoint(), Vector2.One));
        return chair.With(new Collider { Points = [.. corners.Select(corner => chair.Owner.ToLocal(corner.WithZ(0)).XY())] });
    }
}
