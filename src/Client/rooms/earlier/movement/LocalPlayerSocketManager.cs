namespace Glimmerock.PlayerMovement;

/// <summary>
/// Reports where the own avatar is and where it is going: when either has changed enough, and now and then regardless.
/// </summary>
public sealed class LocalPlayerSocketManager : Component
{
    const float PositionMaxDistance = 1;
    const float DestinationMaxDistance = 0.0001f;
    const float TimeMaxDistance = 5;

    public required SceneObject position { get; init; }
    public required SceneObject destination { get; init; }

    protected override void OnStarted() => Run(Report(Injection.Require<ISocketManager>(), Injection.Require<IMemoryStorage>()));

    IEnumerator<Wait> Report(ISocketManager socket, IMemoryStorage memory)
    {
        yield return Wait.Frames(2);
        yield return Wait.Until(() => ChatRoom.In(memory).IsJoined);
        while (true)
        {
            // At home there is no chat room, and the server would refuse every report.
            var (room, at, to) = (ChatRoom.In(memory), position.Position.XY(), destination.Position.XY());
            if (room.IsJoined)
            {
                yield return Wait.For(socket.UpdatePlayerPosition(room.Name, room.Id, at.X, at.Y));
                yield return Wait.For(socket.UpdatePlayerDestination(room.Name, room.Id, to.X, to.Y));
            }

            var due = Clock.Time + TimeMaxDistance;
            yield return Wait.While(() => Clock.Time < due
                && Vector2.Distance(position.Position.XY(), at) < PositionMaxDistance
                && Vector2.Distance(destination.Position.XY(), to) < DestinationMaxDistance);
            Log.Info($"<color=blue> sending position {at} </color>");
        }
    }
}
