namespace Glimmerock.Engine;

/// <summary>
/// Walks its object over the active walk grid to a target, or as near as it can get. It plans again when either changes.
/// </summary>
public sealed class GridFollower : Component
{
    readonly List<Vector2> corners = [];
    (Vector2 Goal, WalkGrid? Grid, int? Version)? plannedFor;
    int next;

    public SceneObject? Target { get; set; }

    /// <summary>In units a second.</summary>
    public float Speed { get; set; } = 3;

    /// <summary>Zero while it stands.</summary>
    public Vector2 DesiredVelocity { get; private set; }

    /// <summary>It has nowhere further to go for the target as that lies now.</summary>
    public bool HasStopped => !IsRunning || !Target.IsAlive() || (plannedFor == Situation(Target) && next == corners.Count);

    protected internal override void OnDisabled() => (plannedFor, DesiredVelocity) = (null, Vector2.Zero);

    protected internal override void OnUpdate()
    {
        DesiredVelocity = Vector2.Zero;
        if (!Target.IsAlive())
            return;

        var position = Owner.Position.XY();
        if (plannedFor != Situation(Target))
            Plan(position, Target);
        if (next < corners.Count)
            Owner.Position = Advance(position, Speed * Clock.DeltaTime).WithZ(Owner.Position.Z);
    }

    static (Vector2, WalkGrid?, int?) Situation(SceneObject target) =>
        (target.Position.XY(), WalkGrid.Active, WalkGrid.Active?.Version);

    void Plan(Vector2 position, SceneObject target)
    {
        (plannedFor, next) = (Situation(target), 0);
        corners.Clear();
        if (WalkGrid.Active is { } grid)
            grid.FindPath(position, target.Position.XY(), corners);
        else
            corners.Add(target.Position.XY());
    }

    Vector2 Advance(Vector2 position, float stride)
    {
        for (; next < corners.Count; next++)
        {
            var distance = Vector2.Distance(position, corners[next]);
            if (distance > 0.001f)
                DesiredVelocity = (corners[next] - position) / distance * Speed;
            if (distance > stride)
                return Maths.MoveTowards(position, corners[next], stride);

            (position, stride) = (corners[next], stride - distance);
        }

        return position;
    }
}
