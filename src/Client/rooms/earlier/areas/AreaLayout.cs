namespace Glimmerock.Rooms.Earlier.Areas;

/// <summary>The parts of an area, taken from the room template of the same name.</summary>
static class AreaLayout
{
    const float CellSize = 0.2f;

    public static RoomFixedData FixedData(string roomId)
    {
        var plan = RoomTemplates.PlanOf(roomId);
        var spawnPoint = new SceneObject("SpawnPoint").At(3, -1);
        return new RoomFixedData { roomId = roomId, spawnPoint = spawnPoint }
            .OnObject(roomId, [spawnPoint, RoomTemplateLayout.Walls(plan), .. plan.Seats.Select(RoomTemplateLayout.Seat)])
            .Inactive();
    }

    /// <summary>The first prop is the backdrop, which the background view draws.</summary>
    public static RoomItems Items(string roomId) =>
        new RoomItems { roomId = roomId }
            .OnObject(roomId, RoomTemplates.PlanOf(roomId).Props.Skip(1).Select(PropLayout.Build)).Inactive();

    /// <summary>What the area's graph file should hold. No other walls may be on meanwhile.</summary>
    public static byte[] BakeGraph(string roomId)
    {
        var walls = Scenes.Add(RoomTemplateLayout.Walls(RoomTemplates.PlanOf(roomId)));
        var grid = new WalkGrid(walls.GetInChildren<Collider>()!.Bounds, CellSize);
        grid.Scan(Layer.Wall);
        walls.DestroyNow();
        return grid.ToBytes();
    }
}
